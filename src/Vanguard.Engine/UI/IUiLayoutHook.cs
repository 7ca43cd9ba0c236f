using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>A component that adjusts its children before they are laid out (slider fill, scroll content).</summary>
internal interface IUiLayoutHook
{
    void BeforeChildrenLayout(Vector4 rect);
}
