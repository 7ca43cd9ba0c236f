using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>A bullet mark: it stays a while, fades out and goes back to its pool.</summary>
public sealed class FadingDecal : Behaviour
{
    /// <summary>Seconds the mark stays at full strength.</summary>
    public float lifetime = 8f;
    /// <summary>Seconds it takes to fade away after that.</summary>
    public float fadeTime = 2f;

    private MeshRenderer? markRenderer;
    private PooledObject? pooled;
    private Color baseColor;
    private float placedAt;

    /// <summary>The mark's own object (the one pools and pickups move around).</summary>
    public SceneObject decalObject => sceneObject;

    protected override void Awake()
    {
        markRenderer = GetComponent<MeshRenderer>();
        pooled = GetComponent<PooledObject>();
        baseColor = markRenderer?.material?.color ?? Color.black;
    }

    protected override void OnEnable()
    {
        placedAt = Time.time;
        SetAlpha(baseColor.a);
    }

    protected override void Update()
    {
        var age = Time.time - placedAt;
        if (age < lifetime) return;
        var fade = fadeTime > 0f ? 1f - (age - lifetime) / fadeTime : 0f;
        if (fade <= 0f)
        {
            if (pooled != null) pooled.Release();
            else sceneObject.SetActive(false);
            return;
        }
        SetAlpha(baseColor.a * fade);
    }

    private void SetAlpha(float alpha)
    {
        var material = markRenderer?.material;
        if (material != null) material.color = baseColor.WithAlpha(alpha);
    }
}
