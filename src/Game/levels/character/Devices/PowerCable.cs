using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>A cable hanging between two points (a device and its plug), sagging more the closer they come.</summary>
public sealed class PowerCable : Component
{
    public const int Points = 14;

    public Transform? from;
    public Transform? to;

    /// <summary>The cable's length: slack hangs below the straight line between its ends.</summary>
    public float length = 1.2f;

    private LineRenderer? line;

    protected override void OnCreate()
    {
        line = GetComponent<LineRenderer>();
        if (line != null)
        {
            line.PositionCount = Points;
        }
    }

    protected override void OnLateUpdate()
    {
        if (line == null || from == null || to == null)
        {
            return;
        }

        var a = from.Position;
        var b = to.Position;
        float span = Vector3.Distance(a, b);
        float sag = MathF.Sqrt(MathF.Max(0f, length * length - span * span)) * 0.5f;
        var middle = (a + b) * 0.5f - new Vector3(0f, sag, 0f);
        for (int i = 0; i < Points; i++)
        {
            float t = i / (float)(Points - 1);
            float u = 1f - t;
            line.SetPosition(i, u * u * a + 2f * u * t * middle + t * t * b);
        }
    }
}
