/*
 * Plays one level from the first tap to the complete panel, with the stage, canvas set and
 * character wired together as one scene. Level builds the host, and its scene callback fills a
 * Built object that the test reads after the first frame. The test then goes through the stages in
 * order, since each needs the one before: tap to start play, drag the hand, release, trigger the
 * face reaction, and wait for the win sequence.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Flow;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Kit;

/// <summary>A level assembled the way level scenes do it: stage, canvas set, the player, one script.</summary>
public class LevelAssemblyTests
{
    /// <summary>
    /// Carries the built pieces out of the scene callback. The fields stay null until that callback
    /// has run, so read them only after the first frame.
    /// </summary>
    private sealed class Built
    {
        public Stage Stage = null!;
        public CanvasSet Canvas = null!;
        public Character Hero = null!;
    }

    private static HeadlessHost Level(string dataFolder, Built built) => new(new HostSetup
    {
        Options = new EngineOptions { DataFolder = dataFolder, EchoLogToConsole = false, DevMode = true },
        Install = ctx =>
        {
            ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
            GameLayers.Name(ctx.Layers);
            ctx.Scenes.BuildList = new BuildList().Add(0, "level", b =>
            {
                // Wire takes the finished canvas set, so both the stage and the canvas have to be
                // built before it is called.
                built.Stage = StageBuilder.Build(b);
                built.Canvas = CanvasSet.Build(b);
                built.Stage.Wire(built.Canvas);
                built.Hero = CharacterBuilder.Build(b);
            });
        },
    });

    [Fact]
    public void A_tap_starts_play_a_drag_moves_the_hand_and_a_face_reaction_wins_with_both_confettis()
    {
        var built = new Built();
        using var dir = new TempFolder();
        using var host = Level(dir.Path, built);
        host.RunFrame();
        Assert.Same(built.Stage.MainCamera, MainCamera.INSTANCE);
        Assert.Same(built.Stage.Conf, built.Stage.MainCamera.Conf);
        Assert.Equal("MainCamera", built.Stage.CameraObject.Tag);
        Assert.Equal("Floor", built.Stage.Floor.Tag);
        Assert.False(built.Stage.Conf.ActiveSelf);

        host.Tap(new Vector2(540f, 900f));
        host.RunPointerQueue();
        host.RunFrame();
        Assert.Equal(UIController.UIState.GameState, UIController.INSTANCE!.currentState);

        var view = Camera.Main!;
        var hand = built.Hero.RightHand.Transform;
        var start = view.WorldToScreenPoint(hand.Position);
        host.PointerDown(new Vector2(start.X, start.Y));
        host.RunFrame();
        Assert.True(built.Hero.Handle!.isCatch);
        host.PointerMove(new Vector2(start.X - 80f, start.Y + 300f));
        host.RunFrames(40);
        // The pointer went up 300 pixels. The hand follows the handle over several frames, so 40
        // frames are allowed and 50 pixels of lag are accepted.
        Assert.True(view.WorldToScreenPoint(hand.Position).Y > start.Y + 250f);
        host.PointerUp();
        host.RunFrame();

        // Calls the end of the face reaction directly, so the test depends on what follows the
        // reaction and not on how the drag would cause it.
        built.Hero.Face.EndChangeFace_2();
        // The waits add up: the level has ended by 2.1 s, both confettis are on by 3.2 s and the
        // complete panel shows by 4.2 s. The particle count also proves that the stage confetti is
        // emitting, not merely switched on.
        host.RunSeconds(2.1);
        Assert.True(built.Stage.MainCamera.isEnd);
        host.RunSeconds(1.1);
        Assert.True(built.Stage.Conf.ActiveSelf);
        Assert.True(built.Canvas.Conf.ActiveSelf);
        Assert.True(built.Stage.Confetti.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        host.RunSeconds(1.0);
        Assert.True(built.Canvas.Complete.GameObject.ActiveInHierarchy);
    }
}
