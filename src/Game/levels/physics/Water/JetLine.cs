using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// Draws a hose's jet as the arc its drops fly along, from the nozzle down to the surface they
/// fall onto: the drops themselves go too fast to be seen as a stream.
/// </summary>
public sealed class JetLine : Component
{
    public const int Points = 14;

    public Transform? nozzle;

    /// <summary>The drops' speed out of the nozzle, along the hose's own down.</summary>
    public float speed = 10f;

    /// <summary>How fast they are pulled down (gravity and the hose drops' own push).</summary>
    public float fall = 59.8f;

    /// <summary>The height the arc ends at.</summary>
    public float floorY;

    private LineRenderer? line;

    protected override void OnStart()
    {
        line = GetComponent<LineRenderer>();
        if (line != null)
        {
            line.PositionCount = Points;
        }
    }

    protected override void OnLateUpdate()
    {
        if (line == null || nozzle == null)
        {
            return;
        }

        var from = nozzle.Position;
        var velocity = -nozzle.Up * speed;
        // The time the arc takes to come down to the floor height.
        float drop = from.Y - floorY;
        float up = velocity.Y;
        float end = drop > 0f && fall > 0f ? (up + MathF.Sqrt(up * up + 2f * fall * drop)) / fall : 0f;
        for (int i = 0; i < Points; i++)
        {
            float t = end * i / (Points - 1);
            line.SetPosition(i, from + velocity * t + new Vector3(0f, -0.5f * fall * t * t, 0f));
        }
    }
}
