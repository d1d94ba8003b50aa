using Handful.Engine.Rendering;

namespace Handful.Engine.Motion;

/// <summary>The engine's own property bindings for clips, registered on first use: "material.Name" sets a float of the object's own material.</summary>
internal static class BuiltInBindings
{
    private static int registered;

    public static void EnsureRegistered()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1)
        {
            return;
        }

        ClipBindings.Register("material", static (go, name) =>
        {
            var renderer = go.GetComponent<Renderer>();
            if (renderer == null)
            {
                return null;
            }

            return v => renderer.Material.SetFloat(name, v);
        });
    }
}
