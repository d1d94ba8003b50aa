/*
 * Measures a frame in which a large, constant set of tweens is advanced. Setup starts a headless
 * host with an empty scene, creates one object per count and gives each index one of five kinds of
 * tween. All of them loop without end, so no frame has fewer to update than the one before. Frame
 * then steps a FrameLoop over the host's context by a fixed time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Motion;
using Handful.Engine.Scenes;

namespace Handful.Bench.Motion;

/// <summary>
/// One frame with 5,000 tweens running (moves, rotations, scales, plain values, sequences), all
/// looping forever so the set stays the same. Target: under 0.5 ms and 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class RunningTweensBench
{
    private HeadlessHost host = null!;
    private FrameLoop loop = null!;
    /// <summary>
    /// Written by the plain value tweens and returned from Frame, so their callbacks have a visible
    /// result.
    /// </summary>
    private float sink;

    [Params(5000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "handful-bench-tweens");
        Directory.CreateDirectory(folder);
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "bench", _ => { }),
        });
        loop = new FrameLoop(host.Context);
        for (int i = 0; i < Count; i++)
        {
            var t = new GameObject("t" + i).Transform;
            // The remainder deals the kinds out evenly: a count of 5,000 gives 1,000 of each.
            switch (i % 5)
            {
                case 0:
                    // The remainder is taken first, so durations run from 1.0 to 1.6 s and the
                    // moves do not all turn round in the same frame. For i = 10, 10 % 7 is 3,
                    // which gives 1.3 s.
                    t.MoveTo(new Vector3(i, 1, 0), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    t.LocalRotateBy(new Vector3(0, 0, 360), 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                    break;
                case 2:
                    t.ScaleTo(2f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 3:
                    Tweens.Value(0f, 1f, 1.3f, v => sink = v).SetLoops(-1).SetEase(Ease.InOutSine);
                    break;
                default:
                    // The second move returns x to 0, so each 0.8 s round ends where the next one
                    // begins.
                    Tweens.Sequence()
                        .Append(t.LocalMoveXTo(3f, 0.4f))
                        .Append(t.LocalMoveXTo(0f, 0.4f))
                        .SetLoops(-1);
                    break;
            }
        }

        // Let every tween start and read its start values before measuring.
        for (int i = 0; i < 10; i++)
        {
            loop.RunFrame(HeadlessHost.FrameSeconds);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public float Frame()
    {
        loop.RunFrame(HeadlessHost.FrameSeconds);
        return sink;
    }
}
