using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>The laser sight at the muzzle: a line from the muzzle to whatever the barrel points at.</summary>
public sealed class GunShootCreatePoint : Component
{
    public const float Reach = 1000f;

    public LineRenderer? lineRenderer;

    /// <summary>What the ray found this frame; null when it ran out to its full reach.</summary>
    public Engine.Physics.Collider? Hit { get; private set; }

    protected override void OnCreate()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
    }

    protected override void OnUpdate()
    {
        if (lineRenderer == null)
        {
            return;
        }

        var from = Transform.Position;
        var along = Transform.Forward;
        // With nothing in the way the sight runs out to its full reach; an empty hit would pull
        // the line back to the world's origin, pointing somewhere the gun is not.
        bool found = Engine.Physics.Physics.Raycast(from, along, out var hit, Reach, Engine.Physics.Physics.AllLayers);
        Hit = found ? hit.Collider : null;
        var to = found ? hit.Point : from + along * Reach;
        lineRenderer.SetPosition(0, from);
        lineRenderer.SetPosition(1, to);
    }
}
