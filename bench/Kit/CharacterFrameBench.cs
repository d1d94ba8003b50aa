using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Game;
using Handful.Game.Prefabs;

namespace Handful.Bench.Kit;

/// <summary>
/// A level frame in play (stage, canvas set, the player) while the hand is dragged about:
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
                    var stage = StageBuilder.Build(b);
                    stage.Wire(CanvasSet.Build(b));
                    hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
                });
            },
        });
        host.RunFrames(5);

        // In play, so the grab cursor's ray and the handle's per-frame checks run too.
        Handful.Game.Flow.UIController.INSTANCE!.InitGameUI();
        host.RunFrames(5);
    }

    /// <summary>
    /// What the window pays on top of <see cref="DraggedFrame"/> while the arm moves: deforming
    /// the body (with the face), the clothes and the hair. Baking copies the index buffers (the
    /// draw path reuses them), so read the time, not the allocation.
    /// </summary>
    [Benchmark]
    public void SkinAllMeshes()
    {
        frame++;
        hero.RightArm.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f * MathF.Sin(frame * 0.05f));
        hero.Body.BakeMesh(baked);
        hero.Clothes.BakeMesh(baked);
        hero.Hair!.BakeMesh(baked);
    }

    private readonly Handful.Engine.Rendering.Mesh baked = new("Baked");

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
