/*
 * Measures what running sequences and repeating calls cost in a frame. Setup builds a headless
 * game whose only scene holds 500 Waiter objects, then runs 120 frames so that their OnStart work
 * is behind them before Frame is timed. Cleanup gives BenchFolder the host and folder that Setup
 * made.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;

namespace Handful.Bench.Core;

/// <summary>One frame with 500 objects, each running two sequences (one polling every frame, one waiting out time) and two repeating calls.</summary>
[Config(typeof(CoreBenchConfig))]
public class CoreSequenceBenchmarks
{
    private HeadlessHost host = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        Directory.CreateDirectory(folder);
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "sequences", b =>
            {
                for (int i = 0; i < 500; i++)
                {
                    b.Object("Waiter" + i).AddComponent<Waiter>();
                }
            }),
        });
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void Frame() => host.RunFrame();

    private sealed class Waiter : Component
    {
        /// <summary>
        /// One wait object serves all the Waiters and is yielded again on each pass, so a new round
        /// of waiting creates no new WaitSeconds.
        /// </summary>
        private static readonly WaitSeconds Pause = new(0.5f);
        private int ticks;
        private Action tick = null!;

        protected internal override void OnStart()
        {
            // The lambda captures this Waiter, so it is built once here and the same delegate is
            // given to both repeating calls.
            tick = () => ticks++;
            StartSequence(Poll());
            StartSequence(Wander());
            InvokeRepeating(tick, 0.1f, 0.1f);
            InvokeRepeating(tick, 0.25f, 0.25f);
        }

        private IEnumerator Poll()
        {
            // The loop has no exit; the yield hands control back to the frame, and without it the
            // first step would never return.
            while (true)
            {
                yield return null;
                ticks++;
            }
        }

        private IEnumerator Wander()
        {
            while (true)
            {
                yield return Pause;
                ticks++;
            }
        }
    }
}
