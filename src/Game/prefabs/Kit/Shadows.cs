using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Depth cues: a soft dark spot on a surface under a prop that moves above it.</summary>
internal static class Shadows
{
    private static readonly Color Tint = new(0.26f, 0.16f, 0.2f, 0.75f);

    /// <param name="groundY">The height of the surface the spot lies on.</param>
    /// <param name="size">The spot's width when the prop touches the surface.</param>
    /// <param name="fadeHeight">How far above the surface the spot is still seen.</param>
    public static GroundShadow Under(SceneBuilder scene, string name, Transform caster, float groundY, float size, float fadeHeight = 1f)
    {
        var spot = scene.Object(name);
        spot.AddComponent<MeshFilter>().Mesh = Primitives.Plane(1f, 1f, 1);
        var look = spot.AddComponent<MeshRenderer>();
        var material = new Material(Tint, name) { Unlit = true, MainTexture = ParticleLook.SoftDot };
        material.SetFloat(Material.CullProperty, 0f);
        look.SharedMaterial = material;
        look.CastShadows = false;
        var shadow = spot.AddComponent<GroundShadow>();
        shadow.caster = caster;
        shadow.groundY = groundY;
        shadow.size = size;
        shadow.fadeHeight = fadeHeight;
        shadow.darkest = Tint.A;
        return shadow;
    }
}
