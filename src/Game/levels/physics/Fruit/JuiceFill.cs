using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>
/// The jug's juice shader. The jug speaks of its juice in the shader's own scale, "Fill" rising
/// from <see cref="emptyFill"/> (an empty jug) to −0.1 (a full one); each frame, after the jug
/// has written it, this draws that level as the renderer's cut height up the juice's mesh.
/// </summary>
public sealed class JuiceFill : Component
{
    /// <summary>The level drawn for an empty jug and for a full one, as shares of the mesh's height.</summary>
    public const float DrawnEmpty = 0.02f, DrawnFull = 0.96f;

    public float emptyFill = -0.7f;

    [NotCopied] private Material? material;
    [NotCopied] private float drawn = float.NaN;

    protected override void OnCreate()
    {
        material = GetComponent<Renderer>()?.Material;
    }

    protected override void OnLateUpdate()
    {
        if (material == null)
        {
            return;
        }

        float fill = material.GetFloat(Material.FillProperty);
        if (fill == drawn)
        {
            // Not written again since it was last drawn: it is already in the renderer's scale.
            return;
        }

        float share = Math.Clamp((fill - emptyFill) / (FruitTrigger.FullFill - emptyFill), 0f, 1f);
        drawn = DrawnEmpty + (DrawnFull - DrawnEmpty) * share;
        material.SetFloat(Material.FillProperty, drawn);
    }
}
