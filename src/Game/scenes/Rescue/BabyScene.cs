/*
 * Assembles the level in dependency order: the shared rescue stage and its hero first, then chair,
 * baby, effects, goal volume, controller and finally the rattle. The baby hangs under a plain root
 * object that carries both the BabyController and the Animator, so the bounce moves the figure and
 * leaves the root still. BabyController.IsWin drives both characters' reactions, and the handles
 * kept at the end let BabyPlay reach the same objects.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 86, "Cheer up the baby": a baby cries in his high chair, hands held out. The rattle in
/// the player's hand brought to them is taken, the tears stop, a heart pops up, he bounces for
/// joy, and the level is won.
/// </summary>
public static class BabyScene
{
    public static readonly Color Tear = Color.FromHex("#8FE3FF");

    public static void Build(SceneBuilder scene, SceneStart start, BabySettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        Chair.Build("HighChair", s.ChairAt, s.SeatHeight, 0.34f);
        var babyRoot = scene.Object("Baby");
        // The root sits a little below the seat: with the default settings, 0.72 - 0.18 gives a
        // height of 0.54. The figure is built at this same point.
        babyRoot.Transform.Position = s.ChairAt + new Vector3(0f, s.SeatHeight - 0.18f, -0.02f);
        var baby = CharacterBuilder.Build(scene, CharacterOptions.Hero() with
        {
            Name = "BabyFigure",
            Player = false,
            Scale = s.BabyScale,
            HeadSize = 1.25f,
            Hair = HairStyle.Bald,
            Top = Color.FromHex("#FFD1DC"),
            Bottom = Color.FromHex("#FFFFFF"),
            Position = babyRoot.Transform.Position,
            LeftArmPose = ArmPose.Offered,
            RightArmPose = ArmPose.Offered with { Arm = new Vector3(60f, 0f, -30f) },
        });
        baby.Root.Transform.SetParent(babyRoot.Transform, true);
        baby.Face.isReturnNoneFace = false;
        baby.Face.SetFace("sad");

        var sad = new GameObject("SadFX");
        sad.Transform.SetParent(baby.Head, false);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each tear is placed in world space and only then parented, so its offset and size
            // are not multiplied by the baby's small scale.
            var tear = Props.Shape(PrimitiveType.Sphere, "Tear", null, baby.Head.Position + new Vector3(side * 0.07f, 0.05f, -0.15f), new Vector3(0.035f, 0.05f, 0.035f), Tear);
            tear.Transform.SetParent(sad.Transform, true);
            tear.AddComponent<Bob>().height = 0.02f;
        }

        var happy = Emoji.Heart("HappyFX", baby.Head.Position + new Vector3(0.2f, 0.3f, -0.1f), 0.9f);

        var hands = Props.TriggerBox("BabyHands", null, s.HandsAt, s.HandsSize);
        var goal = hands.AddComponent<Topping>();
        goal.isBaby = true;
        goal.isStop = true;
        goal.progress = level.Canvas.ProgressBar;

        var controller = babyRoot.AddComponent<BabyController>();
        controller.WinTrigger = hands;
        controller.SadFX = sad;
        controller.HappyFX = happy;
        // Reads the figure's local position, so this has to come after the figure is parented to
        // the root.
        babyRoot.AddComponent<Animator>().Controller = Bounce(baby.Root.Transform.LocalPosition);

        InHand.Curl(hero);
        var rattle = Rattle.Build("Rattle", Topping.ItemTag, hero.RightHand.Transform, s.RattleInHand);
        InHand.PassThroughArm(hero, rattle);
        // Looked up by name: the rattle needs a child called "Ball", and the null-forgiving mark
        // hides a miss until the play-through reads its position.
        var ball = rattle.Transform.Find("Ball")!;

        Reaction.Watch(scene, hero, () => controller.IsWin);
        Reaction.Watch(scene, baby, () => controller.IsWin);
        SceneHandles.Keep(scene, new BabyHandles(controller, goal, ball));
    }

    /// <summary>Sits still until "Win", then bounces in his chair.</summary>
    private static AnimatorController Bounce(Vector3 rest)
    {
        var controller = new AnimatorController().Parameter(BabyController.WinParameter, AnimatorParameterKind.Bool);
        controller.AddState("Sit", null);
        // The path "BabyFigure" must match the Name given to the figure above, as the clip finds
        // its target by it. One loop takes 0.4 seconds: up 0.06 by 0.2, then back to rest.
        var hop = new AnimationClip("Bounce", ClipWrapMode.Loop).LocalPosition("BabyFigure", (0f, rest), (0.2f, rest + new Vector3(0f, 0.06f, 0f)), (0.4f, rest));
        controller.AddState("Happy", hop, ClipWrapMode.Loop);
        // No transition leads back to "Sit", so once the win parameter is set he keeps bouncing.
        controller.AddTransition("Sit", "Happy").When(BabyController.WinParameter);
        return controller;
    }
}
