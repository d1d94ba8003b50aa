using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Simulation.Painting;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>The first seconds of a wipe or paint level do not count: the surface takes no paint until they are over.</summary>
internal static class PaintGrace
{
    public const float Seconds = 2f;

    public static IEnumerator Hold(Paintable? paintable)
    {
        if (paintable != null)
        {
            paintable.Enabled = false;
        }

        yield return Wait.Seconds(Seconds);
        if (paintable != null)
        {
            paintable.Enabled = true;
        }
    }
}
