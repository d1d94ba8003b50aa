using Handful.Engine.Rendering;

namespace Handful.Engine.Motion;

/// <summary>
/// The engine's own property bindings for clips, registered on first use: "material.Name" sets a
/// float of the object's own material; "blendShape.Name" (or "blendShape.6", by index) sets a
/// blend-shape weight of the object's skinned mesh.
/// </summary>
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

        ClipBindings.Register("blendShape", static (go, name) =>
        {
            var skin = go.GetComponent<SkinnedMeshRenderer>();
            if (skin == null)
            {
                return null;
            }

            int index = int.TryParse(name, out var n) ? n : skin.GetBlendShapeIndex(name);
            return index < 0 ? null : v => skin.SetBlendShapeWeight(index, v);
        });
    }
}
