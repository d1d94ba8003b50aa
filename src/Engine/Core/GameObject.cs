using System.Numerics;

namespace Handful.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, a transform and its components. Objects created
/// while a scene is being built get their creation calls once the whole scene exists; objects
/// created during play get them at once.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object in the current game (or in the template space while a template is being built).</summary>
    public GameObject(string name = "GameObject")
        : this(EngineContext.Current, name)
    {
    }

    public GameObject(string name, params Type[] componentTypes)
        : this(name)
    {
        foreach (var t in componentTypes)
        {
            AddComponent(t);
        }
    }

    internal GameObject(EngineContext context, string name, bool register = true)
    {
        Context = context;
        Name = name;
        Transform = new Transform(this);
        IsTemplate = context.Objects.BuildingTemplate;
        if (register)
        {
            context.Objects.Register(this);

            // Made during play, it is live at once, so components added next are created inside the add call.
            context.Objects.RefreshActivation(this);
        }
    }

    public EngineContext Context { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; }

    /// <summary>
    /// When this object's components are created relative to the rest of its scene at load:
    /// lower stages first, then scene order. The game names its stages; the default is last.
    /// </summary>
    public int CreationStage { get; set; } = CreationStages.Default;

    /// <summary>A template's objects never run; copies of them do.</summary>
    public bool IsTemplate { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Marked to survive scene loads (on the root of its tree).</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>Whether the lifecycle currently treats this object as active (it got its enable calls).</summary>
    internal bool LiveActive { get; set; }

    /// <summary>Registered during a scene build and waiting for the build to finish.</summary>
    internal bool PendingBuild { get; set; }

    /// <summary>Incremented each time the object is registered with a scene build, to order creation.</summary>
    internal long Serial { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Context.Objects.RefreshActivation(this);
    }

    /// <summary>Sets the flag only; for copies that are not registered yet.</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void ParentChanged() => Context.Objects.RefreshActivation(this);

    public T AddComponent<T>() where T : Component, new() => (T)Context.Objects.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        }

        return Context.Objects.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>All components of a type on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of a type on this object or below it; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf)
            {
                continue;
            }

            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();

        // Like the single lookup: an object under an inactive parent has no active children either.
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInChildren(list, includeInactive);
        }

        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The component on this object or on its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} ({(IsDestroyed ? "destroyed" : activeSelf ? "active" : "inactive")})";

    /// <summary>Sets position and rotation in one call; handy in scene code.</summary>
    public GameObject At(Vector3 position, Vector3? eulerDegrees = null)
    {
        Transform.Position = position;
        if (eulerDegrees is { } e)
        {
            Transform.EulerAngles = e;
        }

        return this;
    }
}

/// <summary>The default creation stage; games define earlier ones as smaller numbers.</summary>
public static class CreationStages
{
    public const int Default = 1000;
}

public static class ObjectAliveExtensions
{
    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool Alive(this GameObject? go) => go != null && !go.IsDestroyed;

    /// <summary>True for a component that exists and has not been destroyed.</summary>
    public static bool Alive(this Component? c) => c != null && !c.IsDestroyed;

    public static bool Alive(this Transform? t) => t != null && !t.GameObject.IsDestroyed;
}
