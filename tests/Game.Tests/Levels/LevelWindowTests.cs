using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;

namespace Handful.Game.Tests.Levels;

/// <summary>The first levels as a player sees them, caught while the play-through drags the hand.</summary>
[Collection("Window")]
public sealed class LevelWindowTests
{
    /// <summary>Closes the window on the first frame a condition holds, so the shot shows that moment.</summary>
    private sealed class QuitWhen : EngineSystem
    {
        public Func<EngineContext, bool> condition = _ => false;

        protected override void LateUpdate()
        {
            if (condition(Context))
            {
                Context.Quit();
            }
        }
    }

    private static Vector3? restingHand;

    private static HostSetup Setup(string dir, int scene, Func<EngineContext, bool> when, PlayGoal goal = PlayGoal.Win)
    {
        var game = GameSetup.Create(new EngineOptions { DataFolder = dir, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, scene, 60 * 30);
        return new HostSetup
        {
            Options = game.Options,
            StartScene = scene,
            MaxFrames = game.MaxFrames,
            Install = ctx =>
            {
                game.Install(ctx);
                var player = Autoplayer.Attach(ctx);
                player.Goal = goal;
                player.SingleLevel = true;
                restingHand = null;
                ctx.GetSystem<QuitWhen>().condition = when;
            },
        };
    }

    /// <summary>Held, and the hand has travelled some way from where it rested.</summary>
    private static bool MidDrag(EngineContext ctx, float distance)
    {
        var hand = World.Find("RightHand")?.Transform;
        if (hand == null)
        {
            return false;
        }

        restingHand ??= hand.Position;
        return ctx.Input.PointerHeld && Vector3.Distance(hand.Position, restingHand.Value) > distance;
    }

    [WindowFact]
    public void Level_one_mid_drag_the_hand_rises_toward_the_heart()
    {
        using var dir = new TempFolder();
        var shot = Screenshots.Take(Setup(dir.Path, 1, ctx => MidDrag(ctx, 0.3f)), "level-1-mid-drag");
        AssertWarmFigure(shot);
        AssertHeartShows(shot);
    }

    [WindowFact]
    public void Level_two_mid_drag_the_sausage_is_carried_toward_his_mouth()
    {
        using var dir = new TempFolder();
        var shot = Screenshots.Take(Setup(dir.Path, 2, ctx => MidDrag(ctx, 0.35f)), "level-2-mid-drag");
        AssertWarmFigure(shot, 0.68f, 0.48f);

        // The sausage on the fork is big enough to be seen and aimed with.
        Assert.True(CountNear(shot, Game.Scenes.Feeding.SausageScene.SausageColor, 40) > 60, "the sausage hardly shows");
    }

    [WindowFact]
    public void Level_three_the_ring_carried_toward_her_finger()
    {
        using var dir = new TempFolder();
        var shot = Screenshots.Take(Setup(dir.Path, 3, _ => World.Find("DiamondRing")?.GetComponent<Handful.Game.Levels.Character.Rings.RingPickup>() is { isHeld: true } && MidDrag(EngineContext.Current, 0.25f)), "level-3-ring-carried");
        AssertWarmFigure(shot, 0.66f, 0.46f);
    }

    [WindowFact]
    public void Level_five_pouring_over_the_sliding_glass()
    {
        using var dir = new TempFolder();
        var shot = Screenshots.Take(Setup(dir.Path, 5, ctx => World.Find("Glass")?.GetComponent<Game.Levels.Physics.Water.WaterTrigger>() is { winCount: >= 2 }), "level-5-pouring");
        AssertWarmFigure(shot);
    }

    [WindowFact]
    public void Level_four_the_hands_held()
    {
        using var dir = new TempFolder();
        var shot = Screenshots.Take(Setup(dir.Path, 4, _ => World.Find("WomanHand")?.GetComponent<Game.Levels.Character.Affection.WomanHand>() is { isHand: true } && Time.Elapsed > 0f && World.Find("Emoji_Heart") != null), "level-4-held");
        AssertWarmFigure(shot);
    }

    [WindowFact]
    public void Story_three_the_flame_taken_to_the_candle()
    {
        using var dir = new TempFolder();
        var shot = Screenshots.Take(Setup(dir.Path, Game.Scenes.Story.StoryRows.MakeAWish, _ => Core.Rows.SceneHandles.Find<Game.Scenes.Story.MakeAWishHandles>() is { } h && h.Wick.fire is { ActiveInHierarchy: true }), "story3-candle");

        // The candle's stripes and the flame at it stand out in the picture.
        Assert.True(CountNear(shot, Color.FromHex("#FF4F7B"), 40) > 80, "the candle hardly shows");
        Assert.True(CountNear(shot, Game.Prefabs.Kit.Tableware.Flame, 45) > 15, "no flame at the candle");
    }

    /// <summary>The player's shirt is drawn where the player stands (the middle of the view unless the scene frames him aside), not the bare backdrop.</summary>
    private static void AssertWarmFigure(Shot shot, float x = 0.5f, float y = 0.5f)
    {
        var middle = shot.Mean((int)(shot.Width * x), (int)(shot.Height * y), 6);
        var corner = shot.Mean(10, 10, 4);
        Assert.True(Math.Abs(Shot.Luminance(middle) - Shot.Luminance(corner)) > 10 || Math.Abs(middle.B - corner.B) > 20, $"middle {middle} corner {corner}");
    }

    /// <summary>How many pixels, one in four each way, are within <paramref name="tolerance"/> of a colour on every channel.</summary>
    private static int CountNear(Shot shot, Color color, int tolerance)
    {
        int count = 0;
        for (int y = 0; y < shot.Height; y += 2)
        {
            for (int x = 0; x < shot.Width; x += 2)
            {
                var c = shot[x, y];
                if (Math.Abs(c.R - color.RByte) < tolerance && Math.Abs(c.G - color.GByte) < tolerance && Math.Abs(c.B - color.BByte) < tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static void AssertHeartShows(Shot shot)
    {
        int pinkish = 0;
        for (int y = 0; y < shot.Height; y += 4)
        {
            for (int x = 0; x < shot.Width; x += 4)
            {
                var c = shot[x, y];
                if (c.R > 200 && c.G < 120 && c.B > 80 && c.B < 170)
                {
                    pinkish++;
                }
            }
        }

        Assert.True(pinkish > 20, $"heart pixels {pinkish}");
    }
}
