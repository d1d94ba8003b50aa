namespace Handful.Engine.UI;

/// <summary>Listeners a widget calls in the order they were added. A listener may add or remove listeners while it runs.</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        dirty |= listeners.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }

        foreach (var l in snapshot)
        {
            l();
        }
    }

    /// <summary>A separate event with the same listeners, for a copied widget.</summary>
    internal UIEvent Copy()
    {
        var e = new UIEvent();
        e.listeners.AddRange(listeners);
        e.dirty = true;
        return e;
    }
}

/// <summary>Listeners that receive a value (a toggle's state, a slider's value).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        dirty |= listeners.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }

        foreach (var l in snapshot)
        {
            l(value);
        }
    }

    internal UIEvent<T> Copy()
    {
        var e = new UIEvent<T>();
        e.listeners.AddRange(listeners);
        e.dirty = true;
        return e;
    }
}
