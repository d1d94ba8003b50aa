using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Levels.Physics.Paint;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// Scene 91, "Beard dye queue": three bearded men wait in line, the first in the chair beside him.
/// The dye brush's head on a beard dyes it a new colour; the man walks off and the next steps up.
/// </summary>
public static class BeardDyeScene
{
    /// <summary>The head's middle and radius in the head bone's own space.</summary>
    private static readonly Vector3 HeadMiddle = new(0f, 0.2376f, 0f);
    private const float HeadRadius = 0.27f;

    public static void Build(SceneBuilder scene, SceneStart start, BeardDyeSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var chair = scene.Object("DyeChair").Transform;
        chair.Position = settings.ChairAt;
        var exit = scene.Object("DyeExit").Transform;
        exit.Position = settings.ExitAt;
        CustomerLooks.Mat(settings.ChairAt);

        var beards = new List<DyedBeard>();
        for (int i = 0; i < settings.Colours.Count; i++)
        {
            var inLine = settings.LineAt + settings.LineStep * Math.Max(0, i - 1);
            var seat = new CustomerSeat(settings.ChairAt, inLine, settings.CustomerScale, settings.CustomerYaw);
            var who = CustomerLooks.Build(scene, i, seat, HairStyle.Bald);
            var bushy = Primitives.Sphere(0.5f, 18, 10);
            var chin = HeadMiddle + new Vector3(0f, -0.21f, -0.13f);
            var (bare, dyed) = DyeTouch.Build("Beard", who.Head, chin, bushy, CustomerLooks.For(i).Hair, settings.Colours[i], who.Face, reach: 1.2f);
            foreach (var part in new[] { bare, dyed.GameObject })
            {
                part.Transform.LocalScale = new Vector3(HeadRadius * 1.5f, HeadRadius * 0.85f, HeadRadius * 0.85f);
            }

            beards.Add(new DyedBeard(who.Root, bare, dyed));
        }

        var manager = scene.Object("BeardWinManager").AddComponent<BeardWinManager>();
        manager.humans = beards.Select(b => (GameObject?)b.Root).ToArray();
        manager.noPaints = beards.Select(b => (DyeBreadNoPaint?)b.Dyed).ToArray();
        (manager.dyeLocation, manager.leaveLocation, manager.progressBar) = (chair, exit, level.Canvas.ProgressBar);

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var tip = BuildBrush(hero);

        Reaction.Watch(scene, hero, () => manager.WinCount == beards.Count);
        SceneHandles.Keep(scene, new BeardDyeHandles(tip, chair, beards));
    }

    /// <summary>A dye brush in the fist, its head of bristles (the tip "Cube") up and toward the chair.</summary>
    private static Transform BuildBrush(Prefabs.Character hero)
    {
        var brush = GroomingProps.DyeBrush(hero, "DyeBrush");
        var rainbow = new[] { "#4DABF7", "#F06595", "#51CF66" };
        for (int i = 0; i < rainbow.Length; i++)
        {
            Props.Rounded("Bristles", brush, new Vector3((i - 1) * 0.033f, 0.195f, 0f), new Vector3(0.033f, 0.06f, 0.03f), Color.FromHex(rainbow[i]), 0.01f);
        }

        return DyeTouch.Tip(brush, new Vector3(0f, 0.2f, 0f), 0.08f);
    }
}
