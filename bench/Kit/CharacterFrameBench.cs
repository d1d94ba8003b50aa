using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Game;
using Handful.Game.Prefabs;

namespace Handful.Bench.Kit;

/// <summary>
/// A level frame with the stage and the player's character while the hand is dragged about:
/// the arm reaches, the skinned body and face rebuild, a face eases in and the fingers close.
/// The frame should stay well inside a millisecond and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CharacterFrameBench
{
    private HeadlessHost host = null!;
    private Character hero = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "handful-bench-kit"), EchoLogToConsole = false },
            Install = ctx =>
            {
                GameLayers.Name(ctx.Layers);
                ctx.Scenes.BuildList = new BuildList().Add(0, "stage", b =>
                {
                    StageBuilder.Build(b);
                    hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
                });
            },
        });
        host.RunFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void DraggedFrame()
    {
        frame++;
        float t = frame * 0.05f;
        hero.Handle!.Transform.Position = new Vector3(-0.4f + 0.2f * MathF.Sin(t), 1.2f + 0.25f * MathF.Cos(t * 0.7f), -0.3f);
        if (frame % 90 == 0)
        {
            hero.Face.SetFace(frame % 180 == 0 ? "smile" : "sad");
            if (frame % 180 == 0)
            {
                hero.RightHandController.ChangePoseGrip();
            }
            else
            {
                hero.RightHandController.ChangePoseOpen();
            }
        }

        host.RunFrame();
    }
}
