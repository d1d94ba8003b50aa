using System.Collections;
using System.Numerics;
using Handful.Engine.Physics;

namespace Handful.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls the hooks in this order:
/// <list type="number">
/// <item>OnCreate: once, when the object first exists in play (at scene load, inside the spawn or add call, or on first activation).</item>
/// <item>OnEnabled: each time it becomes enabled on an active object.</item>
/// <item>OnStart: once, before its first step or frame update.</item>
/// <item>OnPhysicsStep, contact and trigger calls, OnUpdate, OnLateUpdate: while enabled and active.</item>
/// <item>OnDisabled: each time it stops being enabled or active.</item>
/// <item>OnDestroyed: once, when it or its object is destroyed (only if it was created).</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public EngineContext Context => GameObject.Context;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool LiveEnabled { get; set; }
    internal bool QueuedForStart { get; set; }

    /// <summary>Destroy was asked for; the component goes at the end of the frame.</summary>
    internal bool Destroying { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Disabled components get no step, frame or contact calls; their timed sequences keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject?.Context.Objects.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, on an active object, and live in the game.</summary>
    public bool IsActiveAndEnabled => LiveEnabled;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>Immediate-mode overlay drawing, called once per drawn frame after the scene.</summary>
    protected internal virtual void OnGui() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called on a fresh copy made from a template, before any lifecycle call, to reset run-time handles.</summary>
    protected internal virtual void OnCopied(Component source) { }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetEngineState(bool enabledValue)
    {
        enabled = enabledValue;
        Created = false;
        Started = false;
        LiveEnabled = false;
        QueuedForStart = false;
        Destroying = false;
        IsDestroyed = false;
    }

    // ---- Timed sequences and scheduled calls ----

    /// <summary>Starts a timed sequence owned by this component. It runs up to its first wait before this returns.</summary>
    public Sequence StartSequence(IEnumerator routine) => Context.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => Context.Sequences.Stop(sequence);

    public void StopAllSequences() => Context.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time. Each call schedules anew.</summary>
    public void Invoke(Action action, float delay) => Context.Sequences.Schedule(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float interval) =>
        Context.Sequences.Schedule(this, action, delay, Math.Max(interval, 0.0001f));

    public void CancelInvoke() => Context.Sequences.CancelScheduled(this, null);

    public void CancelInvoke(Action action) => Context.Sequences.CancelScheduled(this, action);

    public bool IsInvoking(Action action) => Context.Sequences.IsScheduled(this, action);

    public bool IsInvoking() => Context.Sequences.IsScheduled(this, null);

    // ---- Shortcuts to the object and the world ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public static GameObject Instantiate(GameObject template) => World.Instantiate(template);

    public static GameObject Instantiate(GameObject template, Transform? parent) => World.Instantiate(template, parent);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public static void Destroy(GameObject? target, float delay = 0f) => World.Destroy(target, delay);

    public static void Destroy(Component? target, float delay = 0f) => World.Destroy(target, delay);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
