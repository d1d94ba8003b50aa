using Handful.Engine.Core;
using Handful.Engine.Simulation.Rope;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>A bomb wire: asked to cut, it tears in its middle on the next frame so both halves fall away.</summary>
public sealed class RopeBombCut : Component
{
    public Rope? rope;
    public bool isCut;
    public bool isEnd;

    protected override void OnStart() => rope = GetComponent<Rope>();

    protected override void OnUpdate()
    {
        if (!isCut || isEnd)
        {
            return;
        }

        isEnd = true;
        Log.Info("Cut");
        int n = rope?.ElementCount ?? 0;
        if (rope != null && n > 0)
        {
            rope.Tear(n / 2);
            rope.RebuildConstraints();
        }
    }
}
