using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Turns a clip's named float property into a setter on a target object. A resolver is registered
/// for a prefix ("blendShape", "material" ...) and gets the object and the rest of the name
/// ("blendShape.Smile" gives "Smile"). A component implementing <see cref="IAnimatedProperties"/>
/// is asked first. Binding happens once per player and clip, never per frame.
/// </summary>
public static class ClipBindings
{
    private static readonly object Gate = new();
    private static Dictionary<string, Func<GameObject, string, Action<float>?>> resolvers = new();

    public static void Register(string prefix, Func<GameObject, string, Action<float>?> resolver)
    {
        lock (Gate)
        {
            var copy = new Dictionary<string, Func<GameObject, string, Action<float>?>>(resolvers) { [prefix] = resolver };
            resolvers = copy;
        }
    }

    public static Action<float>? Resolve(GameObject target, string property)
    {
        foreach (var c in target.Components)
        {
            if (c is IAnimatedProperties animated && !c.IsDestroyed && animated.TryGetSetter(property, out var own))
            {
                return own;
            }
        }

        BuiltInBindings.EnsureRegistered();
        int dot = property.IndexOf('.');
        if (dot <= 0)
        {
            return null;
        }

        return resolvers.TryGetValue(property[..dot], out var resolve) ? resolve(target, property[(dot + 1)..]) : null;
    }
}

/// <summary>A component that offers its own animatable floats to clips by name.</summary>
public interface IAnimatedProperties
{
    bool TryGetSetter(string property, out Action<float> setter);
}
