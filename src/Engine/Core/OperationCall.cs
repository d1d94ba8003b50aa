using System.Collections.Concurrent;
using System.Reflection;

namespace Handful.Engine.Core;

/// <summary>
/// A call to a named operation of some component on a target object, with no argument or one
/// constant. Buttons bound in a scene, clip events and sequence markers use these.
/// </summary>
public sealed class OperationCall
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), (MethodInfo Method, bool TakesArgument)?> Cache = new();

    public OperationCall(GameObject? target, string operation, object? argument = null)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
    }

    public GameObject? Target { get; set; }
    public string Operation { get; }
    public object? Argument { get; }

    /// <summary>Calls the operation on the first component that has it. Returns false when none does.</summary>
    public bool Invoke() => Target.Alive() && InvokeOn(Target!, Operation, Argument);

    public static bool InvokeOn(GameObject target, string operation, object? argument)
    {
        foreach (var c in target.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var found = Cache.GetOrAdd((c.GetType(), operation, argument?.GetType()), static key => FindMethod(key.Item1, key.Item2, key.Item3));
            if (found is not { } m)
            {
                continue;
            }

            try
            {
                // Markers fire often; only a call that takes its constant pays for the argument array.
                m.Method.Invoke(c, m.TakesArgument ? new[] { argument } : null);
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{operation} on '{target.Name}' failed: {e.InnerException ?? e}");
            }

            return true;
        }

        return false;
    }

    private static (MethodInfo, bool)? FindMethod(Type type, string name, Type? argType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != name)
            {
                continue;
            }

            var ps = m.GetParameters();
            if (argType == null && ps.Length == 0)
            {
                return (m, false);
            }

            if (argType != null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType))
            {
                return (m, true);
            }
        }

        return null;
    }
}
