namespace Vanguard.Engine.Core;

/// <summary>A service that takes part in the frame: physics, audio, UI events, particles.</summary>
public abstract class EngineSystem
{
    /// <summary>After input is sampled, before any fixed step or update.</summary>
    public virtual void OnFrameStart() { }

    /// <summary>After the fixed updates of one fixed step.</summary>
    public virtual void OnFixedStep(float fixedDeltaTime) { }

    /// <summary>After late update, before the host draws.</summary>
    public virtual void OnFrameEnd() { }

    /// <summary>When the scenes are replaced by a newly activated scene.</summary>
    public virtual void OnSceneActivated() { }
}
