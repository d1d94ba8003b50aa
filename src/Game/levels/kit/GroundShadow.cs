using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A soft round shadow kept on the ground straight under something in the air, smaller the
/// higher it flies: from a fixed camera it is what tells how far away a ball is.
/// </summary>
public sealed class GroundShadow : Component
{
    public Transform? target;

    /// <summary>The height of the ground the shadow lies on.</summary>
    public float groundY;

    /// <summary>The shadow's width when the target sits on the ground.</summary>
    public float size = 0.2f;

    /// <summary>At this height above the ground the shadow has shrunk to half.</summary>
    public float halfAt = 2f;

    protected override void OnLateUpdate()
    {
        if (!target.Alive())
        {
            return;
        }

        var p = target!.Position;
        float height = MathF.Max(0f, p.Y - groundY);
        float width = size / (1f + height / MathF.Max(halfAt, 1e-3f));
        Transform.Position = new Vector3(p.X, groundY + 0.004f, p.Z);
        Transform.LocalScale = new Vector3(width, Transform.LocalScale.Y, width);
    }
}
