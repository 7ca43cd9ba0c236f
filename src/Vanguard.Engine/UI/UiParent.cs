using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>Where a built widget goes: any scene object, transform or component of the parent.</summary>
public readonly struct UiParent
{
    private UiParent(Transform transform) => this.transform = transform;

    public Transform transform { get; }

    public static implicit operator UiParent(SceneObject parent) => new(parent.transform);

    public static implicit operator UiParent(Transform parent) => new(parent);

    public static implicit operator UiParent(Component parent) => new(parent.transform);
}
