using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// Clears a burst wall away: its bricks are let lie a while where they fell, then shrink to
/// nothing, so a smashed wall leaves the physics and the picture as light as before.
/// </summary>
public sealed class ClearBricks : Component
{
    public BricksCollidor? wall;
    public float lies = 2.5f;

    [NotCopied] private readonly List<GameObject> bricks = new();
    [NotCopied] private bool cleared;

    protected override void OnStart()
    {
        foreach (var child in Transform.Children)
        {
            bricks.Add(child.GameObject);
        }
    }

    protected override void OnUpdate()
    {
        if (cleared || wall is not { IsBurst: true })
        {
            return;
        }

        cleared = true;
        foreach (var brick in bricks)
        {
            if (brick.Alive())
            {
                brick.AddComponent<ShrinkAway>().waitSeconds = lies;
            }
        }
    }
}
