namespace Handful.Engine.Core;

/// <summary>
/// An engine-wide helper the frame loop ticks beside the components: the physics world,
/// the tween runner, animators, the camera brain, particles. Systems attach themselves
/// through <see cref="EngineContext.GetSystem{T}"/>. Lower <see cref="Order"/> runs first.
/// </summary>
public abstract class EngineSystem
{
    public EngineContext Context { get; internal set; } = null!;

    public virtual int Order => 0;

    protected internal virtual void Attached() { }

    protected internal virtual void Detached() { }

    /// <summary>Runs once per physics step, after the components' step calls (the simulation itself).</summary>
    protected internal virtual void PhysicsStep(float stepLength) { }

    /// <summary>Runs once per frame after the components' frame updates.</summary>
    protected internal virtual void Update() { }

    /// <summary>Runs once per frame after the components' late updates.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Runs when the old scene's objects are gone and before the new scene is built.</summary>
    protected internal virtual void SceneUnloaded() { }

    /// <summary>Runs after a new scene has been built and its objects created.</summary>
    protected internal virtual void SceneLoaded(int buildIndex) { }
}
