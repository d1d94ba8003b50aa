using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Levels.Kit;

namespace Handful.Bench.Core;

/// <summary>
/// A frame of a level in play with the player's hand caught but not dragged: the bench sways the
/// handle itself about a centre, so the hand neither goes home nor ends the level. Each family's
/// busiest-scene bench is one of these with its scene, its centre and its sway.
/// </summary>
public abstract class SwayingHandBench
{
    private string folder = null!;
    private int frame;

    protected HeadlessHost Host { get; private set; } = null!;

    protected MoveIK Handle { get; private set; } = null!;

    /// <summary>Where the hand sways about: where it rests, unless <see cref="Arrange"/> moves it.</summary>
    protected Vector3 Centre { get; set; }

    protected abstract int Scene { get; }

    /// <summary>How far the sway's clock runs each frame.</summary>
    protected virtual float Rate => 0.03f;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        Host = SceneInPlay.Start(Scene, folder);
        Handle = World.FindObjectOfType<MoveIK>()!;
        Centre = Handle.Transform.Position;
        Handle.isCatch = true;
        Handle.CanMove = false;
        Arrange();
        Host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(Host, folder);

    /// <summary>The scene's own set-up before it settles: a centre of its own, anything held still.</summary>
    protected virtual void Arrange()
    {
    }

    /// <summary>The hand's offset from <see cref="Centre"/> at sway time <paramref name="t"/>.</summary>
    protected abstract Vector3 Offset(float t);

    /// <summary>Moves the hand on to its next place without running the frame; returns the sway time.</summary>
    protected float Sway()
    {
        frame++;
        float t = frame * Rate;
        Handle.Transform.Position = Centre + Offset(t);
        return t;
    }

    protected void SwayOneFrame()
    {
        Sway();
        Host.RunFrame();
    }
}
