/*
 * Renders the character in a window at rest, reaching, gripping, with different faces and as a
 * cast. Setup turns a scene-building callback into a function from data folder to HostSetup, which
 * Screenshots.Take accepts along with a picture name; CatWindowTests uses it too. Movement and
 * expressions come from small components added to the scene, since the test cannot act between
 * frames. Apart from the rest pose, which has a colour check, the asserts confirm that a picture
 * exists and leave its content to the eye.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Kit;

/// <summary>The character on its stage, as a player sees it, at rest and reaching.</summary>
[Collection("Window")]
public sealed class CharacterWindowTests
{
    /// <summary>A window of one scene built by <paramref name="build"/>, shot after <paramref name="frames"/> frames.</summary>
    internal static Func<string, HostSetup> Setup(Action<SceneBuilder> build, int frames = 60, int width = 540, int height = 960) => data => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false, ScreenWidth = width, ScreenHeight = height },
        MaxFrames = frames,
        Install = ctx =>
        {
            // The layer names are registered before the build callback is handed over, so they
            // exist by the time the scene is built.
            GameLayers.Name(ctx.Layers);
            ctx.Scenes.BuildList = new BuildList().Add(0, "stage", build);
        },
    };

    /// <summary>
    /// Runs when Display.Available is true and is otherwise reported as skipped, so a machine
    /// without a display does not fail.
    /// </summary>
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Character_at_rest_reads_as_a_lit_friendly_figure()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b);
            CharacterBuilder.Build(b, CharacterOptions.Hero());
        }), "kit-character-rest");

        // Head in the upper middle of the figure, lit skin rather than the backdrop.
        var head = shot.Mean(shot.Width / 2, (int)(shot.Height * 0.36));
        // Red must beat blue by more than 30: a skin tone like (200, 150, 120) passes with 80,
        // while a grey or bluish backdrop does not.
        Assert.True(head.R > head.B + 30, $"head colour {head}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Character_reaching_mid_drag_moves_the_hand_up_and_out()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b);
            var hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
            var pull = b.Object("Pull").AddComponent<ScriptedPull>();
            // The pull works on the character's drag handle rather than on the hand, so the arm
            // follows as it would under a player's drag.
            pull.handle = hero.Handle!.Transform;
            pull.to = new Vector3(-0.55f, 1.55f, -0.3f);
        }), "kit-character-reach");

        Assert.True(shot.Width > 0);
    }

    [Theory(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    [InlineData("origin", "smile")]
    [InlineData("like", "eat")]
    [InlineData("sad", "dislike")]
    public void Every_named_face_reads_from_the_camera(string left, string right)
    {
        // Two faces share a shot so that each is large enough to judge; the three rows cover six
        // names.
        var names = new[] { left, right };
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(0f, 1.66f, -2.9f), LookAt = new Vector3(0f, 1.62f, 0f) });
            for (int i = 0; i < names.Length; i++)
            {
                // Subtracting 0.5 centres the pair, giving x of -0.31 and 0.31. Neither is built
                // as the player, and blinking is off so the eyes show the named face.
                var c = CharacterBuilder.Build(b, CharacterOptions.Hero() with { Name = names[i], Player = false, Blink = false, Position = new Vector3((i - 0.5f) * 0.62f, 0f, 0f) });
                // The component goes on the body's object and is told which face to show before
                // the frames run.
                c.Body.GameObject.AddComponent<ShowFace>().face = names[i];
            }
        }, frames: 40), "kit-faces-" + left + "-" + right);

        Assert.True(shot.Width > 0);
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Play_with_the_hand_mid_drag_under_the_level_canvas()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            var stage = StageBuilder.Build(b);
            var canvas = CanvasSet.Build(b, new CanvasSetOptions { Tip = "Give him a high five!" });
            // Wiring needs both the stage and the canvas, so it follows their creation.
            stage.Wire(canvas);
            var hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
            // Starts play without a tap, as there is no pointer input in this test.
            b.Object("Start").AddComponent<StartPlay>();
            var pull = b.Object("Pull").AddComponent<ScriptedPull>();
            pull.handle = hero.Handle!.Transform;
            pull.to = new Vector3(-0.6f, 1.25f, -0.45f);
        }), "kit-play-mid-drag");

        Assert.True(shot.Width > 0);
    }

    private sealed class Grip : Component
    {
        /// <summary>
        /// Must be assigned between AddComponent and the component's start; OnStart uses it without
        /// a null check.
        /// </summary>
        public HandController? hand;

        /// <summary>
        /// Waits for the start of the component, so the grip is requested in the running scene
        /// instead of while it is being built.
        /// </summary>
        protected override void OnStart() => hand!.ChangePoseGrip();
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_hands_close_into_fists()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            // The camera is brought close to hand height, since the fists would be too small to
            // judge from the default stage.
            StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(-0.3f, 1.0f, -1.1f), LookAt = new Vector3(-0.3f, 0.9f, -0.2f) });
            var hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
            var grip = b.Object("Grip").AddComponent<Grip>();
            grip.hand = hero.RightHandController;
            // A Grip drives a single controller, so the left hand gets its own object and
            // component.
            b.Object("Grip Left").AddComponent<Grip>().hand = hero.LeftHandController;
        }), "kit-fists");

        Assert.True(shot.Width > 0);
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Cast_of_characters_side_by_side()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(0f, 1.4f, -8f), LookAt = new Vector3(0f, 1.1f, 0f) });
            // Date and Guard stand further back and wider apart, at x -0.9 and 0.9; the other two
            // stand nearer the camera at -0.45 and 0.45, so the front pair does not line up with
            // the back one.
            CharacterBuilder.Build(b, CharacterOptions.Date() with { Position = new Vector3(-0.9f, 0f, 0.6f) });
            CharacterBuilder.Build(b, CharacterOptions.Guard() with { Position = new Vector3(0.9f, 0f, 0.6f) });
            CharacterBuilder.Build(b, CharacterOptions.Customer() with { Position = new Vector3(-0.45f, 0f, -0.4f) });
            CharacterBuilder.Build(b, CharacterOptions.Opponent() with { Position = new Vector3(0.45f, 0f, -0.4f) });
        }), "kit-cast");

        // A picture of any width passes; how the four look together has to be judged from the
        // saved shot.
        Assert.True(shot.Width > 0);
    }
}
