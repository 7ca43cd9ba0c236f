using Vanguard.Engine.Core;

namespace Vanguard.Game.Localization;

/// <summary>Marks a text widget that shows data (a name, a number, a timer) or is translated by its writer: it never follows the language.</summary>
public sealed class DataText : Behaviour
{
}
