using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A soft spot on a surface straight under something that moves above it (a jug in the hand, a
/// glass on its rail), so a player sees where in depth it is: the spot lies on the surface's
/// line exactly when the thing is over it. It fades and widens as the thing rises.
/// </summary>
public sealed class GroundShadow : Component
{
    /// <summary>What casts the spot.</summary>
    public Transform? caster;

    /// <summary>The height of the surface the spot lies on.</summary>
    public float groundY;

    /// <summary>The spot's width when the caster touches the surface.</summary>
    public float size = 0.2f;

    /// <summary>How high above the surface the caster goes before its spot is at its faintest.</summary>
    public float fadeHeight = 1f;

    public float darkest = 0.75f;

    /// <summary>The share of its darkness the spot keeps however high the caster goes: it never leaves the player without the cue.</summary>
    public float faintest = 0.45f;

    [NotCopied] private Engine.Rendering.Material? material;

    protected override void OnStart() => material = GetComponent<Engine.Rendering.Renderer>()?.Material;

    protected override void OnLateUpdate()
    {
        if (caster == null)
        {
            return;
        }

        var over = caster.Position;
        float height = MathF.Max(0f, over.Y - groundY);
        float near = Math.Clamp(1f - height / MathF.Max(fadeHeight, 1e-3f), 0f, 1f);
        Transform.Position = new Vector3(over.X, groundY + 0.003f, over.Z);
        float width = size * (1f + 0.6f * (1f - near));
        Transform.LocalScale = new Vector3(width, 1f, width);
        if (material != null)
        {
            material.Color = material.Color.WithAlpha(darkest * (faintest + (1f - faintest) * near));
        }
    }
}
