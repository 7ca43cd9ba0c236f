using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>A trigger volume of a level: what it does, its centre and size, and its text (banner line or task item name).</summary>
public sealed record TriggerVolume(TriggerPurpose purpose, Vector3 position, Vector3 size, string text);
