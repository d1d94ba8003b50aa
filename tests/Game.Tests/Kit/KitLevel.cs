using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Kit;

/// <summary>A level scene with the canvas set and the player's character, entered and ready on its start panel.</summary>
internal sealed class KitLevel : IDisposable
{
    private KitLevel(FlowHarness flow) => Flow = flow;

    public FlowHarness Flow { get; }

    public Character Hero { get; private set; } = null!;

    public MoveIK Handle => Hero.Handle!;

    public Camera View => Camera.Main!;

    /// <param name="blink">Off by default: a blink landing on the frame a test reads the face would make it flaky.</param>
    public static KitLevel Enter(Action<Engine.Scenes.SceneBuilder, Character>? extra = null, bool managers = true, bool blink = false)
    {
        var flow = FlowHarness.Start(managers: managers, devMode: !managers);
        var level = new KitLevel(flow);
        flow.LevelContent = (b, canvas) =>
        {
            level.Hero = CharacterBuilder.Build(b, CharacterOptions.Hero() with { Blink = blink });
            extra?.Invoke(b, level.Hero);
        };
        flow.Enter();
        return level;
    }

    public void Play() => Flow.UI.InitGameUI();

    public Vector2 OnScreen(Vector3 world)
    {
        var p = View.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Frame() => Flow.Host.RunFrame();

    public void Frames(int n) => Flow.Host.RunFrames(n);

    /// <summary>Presses on the handle itself, so the grab offset is nothing and the handle sits under the pointer.</summary>
    public void PressOnHandle()
    {
        Flow.Host.PointerDown(OnScreen(Handle.Transform.Position));
        Frame();
    }

    public void DragTo(Vector2 pixel)
    {
        Flow.Host.PointerMove(pixel);
        Frame();
    }

    public void Release()
    {
        Flow.Host.PointerUp();
        Frame();
    }

    public void Dispose() => Flow.Dispose();
}
