using System.Reflection;
using System.Runtime.CompilerServices;

namespace Handful.Engine.Hosting;

/// <summary>
/// Compiles a program's own methods on a worker while the splash shows. The first level's build
/// otherwise compiles every builder, component and page method it touches on that one frame, which
/// made it several times slower than any later build. Methods that cannot be prepared ahead
/// (open generics, abstract or native ones) are left for the runtime to compile when first called.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling the given assemblies' methods on a low-priority background thread.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        var worker = new Thread(() => PrepareQuietly(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        };
        worker.Start();
    }

    // A warm-up is only ever a saving: whatever goes wrong on the worker must not end the game.
    private static void PrepareQuietly(Assembly[] assemblies)
    {
        try
        {
            Prepare(assemblies);
        }
#pragma warning disable CA1031
        catch (Exception e)
#pragma warning restore CA1031
        {
            Core.Log.Info("Code warm-up stopped early: " + e.Message);
        }
    }

    /// <summary>Compiles what can be compiled ahead; returns how many methods were prepared.</summary>
    public static int Prepare(IEnumerable<Assembly> assemblies)
    {
        int prepared = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared))
                {
                    prepared += TryPrepare(method) ? 1 : 0;
                }

                foreach (var constructor in type.GetConstructors(Declared))
                {
                    prepared += TryPrepare(constructor) ? 1 : 0;
                }
            }
        }

        return prepared;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0 || method.GetMethodBody() == null)
        {
            return false;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or InvalidOperationException)
        {
            // A method the runtime cannot compile out of its call context; it compiles when called.
            return false;
        }
    }
}
