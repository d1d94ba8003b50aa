using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>The start-up watchdog: if start-up has not left scene 0 within 10 s, go to scene 1.</summary>
public sealed class ForceJump : Component
{
    public float JumpTime;
    public float JumpMaxTime = 10f;

    private bool jumped;

    protected override void OnUpdate()
    {
        if (JumpTime < JumpMaxTime)
        {
            JumpTime += Time.DeltaTime;
            return;
        }

        if (jumped)
        {
            return;
        }

        jumped = true;
        Context.Scenes.Load(1);
        Log.Error("Init Start or Ready Events Failed!");
    }
}
