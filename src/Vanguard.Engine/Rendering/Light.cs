using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>A light source; directional lights shine along the object's forward axis.</summary>
public sealed class Light : Behaviour, IRenderRegistered
{
    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>Metres beyond which a point or spot light adds nothing.</summary>
    public float range = 10f;
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle = 30f;

    private int slot = -1;

    int IRenderRegistered.registrySlot { get => slot; set => slot = value; }

    protected internal override void Awake() => World.Current.Rendering.Reserve(this);

    protected internal override void OnEnable() => World.Current.Rendering.Register(this);

    protected internal override void OnDestroy() => World.Current.Rendering.Release(this);

    protected internal override void OnDisable() => World.Current.Rendering.Unregister(this);
}
