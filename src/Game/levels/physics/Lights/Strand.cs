using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>A cord drawn straight between two moving points: from the lamp to the knob in the hand, however far it is pulled.</summary>
public sealed class Strand : Component
{
    public Transform? from;
    public Transform? to;

    private LineRenderer? line;

    protected override void OnStart()
    {
        line = GetComponent<LineRenderer>();
        if (line != null)
        {
            line.PositionCount = 2;
        }

        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (line == null || from == null || to == null)
        {
            return;
        }

        line.SetPosition(0, from.Position);
        line.SetPosition(1, to.Position);
    }
}
