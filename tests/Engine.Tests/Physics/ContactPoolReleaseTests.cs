using System.Numerics;
using System.Runtime.CompilerServices;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Physics;

/// <summary>The contacts of a scene that has gone leave nothing of it behind in the physics world's pool of pairs.</summary>
public class ContactPoolReleaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_that_touched_the_floor_is_collected_once_its_scene_is_gone(bool trigger)
    {
        using var folder = new TempFolder("contact-pool");
        using var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList()
                .Add(0, "touching", b =>
                {
                    PhysicsScene.Floor(b);
                    var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0f, 0.45f, 0f));
                    ball.GetComponent<SphereCollider>()!.IsTrigger = trigger;
                })
                .Add(1, "empty", _ => { }),
        });
        host.RunSeconds(0.5);
        var ball = Watch(host);

        host.Context.Scenes.Load(1);
        host.RunFrames(5);
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(ball.IsAlive, "a pooled contact pair still holds the old scene's ball");
    }

    // Kept out of the test's own frame, so no local of it keeps the ball alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(HeadlessHost host) => new(World.Find("Ball")!.GetComponent<SphereCollider>());
}
