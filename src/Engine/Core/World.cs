using System.Numerics;

namespace Handful.Engine.Core;

/// <summary>Finding, copying and destroying objects in the current game.</summary>
public static class World
{
    private static EngineContext Ctx => EngineContext.Current;

    /// <summary>The first active object with this name, among level and surviving objects.</summary>
    public static GameObject? Find(string name) => Ctx.Objects.FindActiveByName(name);

    public static GameObject? FindWithTag(string tag) => Ctx.Objects.FindActiveByTag(tag);

    public static List<GameObject> FindAllWithTag(string tag) => Ctx.Objects.FindAllByTag(tag);

    /// <summary>The first component of a type on an active object (in creation order).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Ctx.Objects.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Ctx.Objects.FindAll<T>(includeInactive);

    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        Ctx.Objects.FindAll(results, includeInactive);

    /// <summary>Copies an object tree. The copy is named after the template followed by "(Clone)".</summary>
    public static GameObject Instantiate(GameObject template) =>
        ObjectCopier.Copy(template, null, template.Transform.Position, template.Transform.Rotation, false);

    /// <summary>Copies under a parent, keeping the template's local pose.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent) =>
        ObjectCopier.Copy(template, parent, template.Transform.LocalPosition, template.Transform.LocalRotation, true);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(template, parent, position, rotation, false);

    public static T Instantiate<T>(T component, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = ObjectCopier.Copy(component.GameObject, parent, position, rotation, false);
        return copy.GetComponent<T>()!;
    }

    /// <summary>Destroys at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed || target.IsTemplate)
        {
            return;
        }

        target.Context.Objects.QueueDestroy(target, delay);
    }

    public static void Destroy(Component? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed || target.GameObject.IsTemplate)
        {
            return;
        }

        target.Context.Objects.QueueDestroy(target, delay);
    }

    /// <summary>Marks an object's whole tree to survive scene loads; its sequences keep running.</summary>
    public static void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.IsPersistent = true;
    }
}
