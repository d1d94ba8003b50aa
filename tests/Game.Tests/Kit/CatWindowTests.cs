/*
 * Renders cat scenes in a real window and checks the screenshots, by pixel colour where a position
 * is known. Each test passes a scene-building callback to Setup, which borrows the host setup of
 * CharacterWindowTests, and Screenshots.Take returns the picture. ReadScreen runs inside the scene
 * and writes projected screen points into the test's locals, so At can sample the picture at the
 * place where the cat was drawn.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Tests.Kit;

/// <summary>The cats as a player sees them: the player's cat reaching in its level, its faces, and the little cat of a cat entrance.</summary>
[Collection("Window")]
public sealed class CatWindowTests
{
    /// <summary>Hands a test the screen point (origin bottom left) of world points, each frame after the moves.</summary>
    private sealed class ReadScreen : Component
    {
        public Action<Func<Vector3, Vector2>>? read;

        /// <summary>
        /// Late update comes after the frame's ordinary updates, so the points match the pose about
        /// to be drawn. Frames without a main camera are skipped and leave the earlier values.
        /// </summary>
        protected override void OnLateUpdate()
        {
            if (Camera.Main is { } view)
            {
                read?.Invoke(p =>
                {
                    var s = view.WorldToScreenPoint(p);
                    return new Vector2(s.X, s.Y);
                });
            }
        }
    }

    private static Func<string, HostSetup> Setup(Action<SceneBuilder> build, int frames = 60) => CharacterWindowTests.Setup(build, frames);

    /// <summary>
    /// Accepts a bright warm colour: (230, 170, 110) passes with a red-blue gap of 120, while a
    /// light grey such as (220, 220, 220) fails on the gap.
    /// </summary>
    private static bool Fur((double R, double G, double B) c) => c.R > 200 && c.R - c.B > 70 && c.G > c.B;

    /// <summary>
    /// Screen y counts up from the bottom but picture rows count down from the top, so in a shot
    /// 960 high, y 100 becomes row 859.
    /// </summary>
    private static (double R, double G, double B) At(Shot shot, Vector2 screen, int radius = 3) =>
        shot.Mean((int)screen.X, shot.Height - 1 - (int)screen.Y, radius);

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_cat_level_mid_drag_under_the_level_canvas()
    {
        // Captured by the callback and overwritten each frame, so after the shot they hold the
        // last values read.
        Vector2 head = default, paw = default;
        var shot = Screenshots.Take(Setup(b =>
        {
            var level = LevelScene.Build(b, new SceneStart { Tip = "KNOCK THE CUPS OFF", Rig = SceneRig.Cat });
            b.Object("Start").AddComponent<StartPlay>();
            var pull = b.Object("Pull").AddComponent<ScriptedPull>();
            pull.handle = level.Handle!.Transform;
            pull.to = new Vector3(-0.5f, 1.1f, -0.5f);
            b.Object("Read").AddComponent<ReadScreen>().read = view =>
            {
                // The offset moves the point from the head's origin up and toward the camera, onto
                // the forehead.
                head = view(level.Cat!.Head.Position + new Vector3(0f, 0.34f, -0.25f));
                paw = view(level.Hand!.Transform.Position);
            };
        }), "kit-cat-level-mid-drag");

        Assert.True(Fur(At(shot, head)), $"the cat's forehead reads {At(shot, head)}");
        // The paw must be more than 60 pixels left of the head point and may be at most 120 pixels
        // below it.
        Assert.True(paw.X < head.X - 60f && paw.Y > head.Y - 120f, $"the paw at {paw} has not reached up and out past the head at {head}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_cats_faces_read_side_by_side()
    {
        var names = new[] { "smile", "like", "sad" };
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(0f, 0.95f, -6.2f), LookAt = new Vector3(0f, 0.85f, 0f) });
            for (int i = 0; i < names.Length; i++)
            {
                // Index 0, 1 and 2 give x of -0.72, 0 and 0.72. Blinking is off so that a shut eye
                // cannot spoil the captured face.
                var c = CatBuilder.Build(b, CatOptions.Watcher(names[i]) with { Blink = false, Position = new Vector3((i - 1) * 0.72f, 0f, 0f) });
                c.Body.GameObject.AddComponent<ShowFace>().face = names[i];
            }
        }, frames: 40), "kit-cat-faces");

        // Proves just that a picture was taken; the expressions themselves are left to someone
        // looking at it.
        Assert.True(shot.Width > 0);
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_normal_level_with_the_cat_entrance_marker_shows_the_little_cat_in_the_corner()
    {
        Vector2 cat = default;
        var shot = Screenshots.Take(Setup(b =>
        {
            // The marker prop is placed before the level is built, in the same order as the
            // fixture in CatEntrancePropTests.
            SceneMarkerProps.Place(b, SceneMarkers.CatEntrance);
            LevelScene.Build(b, new SceneStart { Tip = "TURN ON THE LIGHT" });
            b.Object("Start").AddComponent<StartPlay>();
            b.Object("Read").AddComponent<ReadScreen>().read = view =>
            {
                var prop = World.Find(Complete.CatEntranceName)!.Transform;
                // The height is multiplied by the prop's scale so that the point lands on the
                // small cat's head.
                cat = view(prop.Position + Vector3.UnitY * 1.15f * prop.LossyScale.Y);
            };
        }), "kit-cat-entrance");

        // A smaller sampling radius than the default 3 suits the smaller head, keeping background
        // out of the mean.
        Assert.True(Fur(At(shot, cat, 2)), $"the little cat's head reads {At(shot, cat, 2)}");
    }
}
