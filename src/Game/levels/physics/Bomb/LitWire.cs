/*
 * Polls its BombPart every frame and repaints the rope's material to match, so the blink moves
 * down the chain as cuts mark the next part.
 */
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>A chained wire that blinks bright while it is the one to cut next, so the player sees which it is.</summary>
public sealed class LitWire : Component
{
    public const float BlinksPerSecond = 3f;

    public static readonly Color Glow = new(0.9f, 0.85f, 0.4f);

    public BombPart? part;
    public Rope? rope;

    [NotCopied] private Material? material;
    [NotCopied] private Color own;

    protected override void OnUpdate()
    {
        // Retried until the rope has a material, then read once, before any tint, so own keeps the
        // plain colour.
        if (material == null && rope?.GetComponent<MeshRenderer>()?.SharedMaterial is { } found)
        {
            material = found;
            own = found.Color;
        }

        if (material == null || part == null)
        {
            return;
        }

        bool lit = part.isNext && !part.isEnd && (part.lineManager == null || !part.lineManager.isEnd);
        // Sine exceeds -0.3 for about 60% of a cycle: roughly 0.2 s bright, 0.13 s plain.
        bool on = lit && MathF.Sin(Time.Elapsed * BlinksPerSecond * MathF.Tau) > -0.3f;
        material.EmissionColor = on ? Glow : Color.Black;
        material.Color = on ? Color.Lerp(own, Color.White, 0.6f) : own;
    }
}
