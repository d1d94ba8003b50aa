using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scenes 78 "Vacuum the mess" and 116 "Big vacuum": after a party, paper balls, crumbs and
/// wrappers lie along the low table in front of him. He holds a hand vacuum; two seconds in it
/// whirs on, and every piece its mouth touches is sucked in, spinning and shrinking.
/// </summary>
public static class VacuumScene
{
    public const string MouthName = "VacuumMouth";
    public static readonly Color VacuumColor = Color.FromHex("#8E6CFF");

    /// <summary>The mouth hangs this far under the fist, on the end of the wand.</summary>
    private const float WandLength = 0.3f;

    private static readonly Color[] Litter = { Color.FromHex("#FFFFFF"), Color.FromHex("#FF6B8A"), Color.FromHex("#FFD43B"), Color.FromHex("#8B5A2B"), Color.FromHex("#51CF66"), Color.FromHex("#4DABF7") };

    public static void Build(SceneBuilder scene, SceneStart start, VacuumSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = new Vector3(-0.2f, 1.55f, -3.7f),
            LookAt = new Vector3(-0.2f, 0.9f, 0f),
            WallTop = Color.FromHex("#D3F9D8"),
            WallBottom = Color.FromHex("#FFF9DB"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        SteadyGrip.Hold(hero, Quaternion.Identity);
        SteadyGrip.Fist(hero);
        var hand = hero.RightHand.Transform;
        var mouth = Vacuum(hand);

        // The trash lies where the mouth is carried, in the plane the hand is dragged in.
        float top = settings.TableHeight;
        var rest = mouth.Transform.Position;
        // His arm reaches furthest across his body, so the row runs a little to his left of the rest.
        var middle = new Vector3(rest.X + 0.08f, top, rest.Z);
        Table.Build(scene, new Vector3(middle.X, 0f, middle.Z + 0.1f), new Vector2(settings.Spread + 0.6f, 0.5f), top, TableLook.Bare(Color.FromHex("#F2B880")));
        var trash = Trash(scene, middle, settings);
        var sucker = mouth.AddComponent<VacuumTrigger>();

        Shadows.Under(scene, "VacuumShadow", mouth.Transform, top, 0.22f, fadeHeight: 0.6f);
        Reaction.Watch(scene, hero, () => sucker.count == sucker.sum && sucker.sum > 0);
        SceneHandles.Keep(scene, new VacuumHandles(sucker, trash));
    }

    /// <summary>The hand vacuum: a body in the fist, a wand down from it and a wide mouth at its end, which senses the trash.</summary>
    private static GameObject Vacuum(Transform hand)
    {
        var vacuum = new GameObject("HandVacuum");
        vacuum.Transform.SetParent(hand, false);
        vacuum.Transform.Position = hand.Position;
        vacuum.Transform.Rotation = Quaternion.Identity;
        // The motor and its see-through dust cup just under the fist, where they are not hidden by it.
        Props.Rounded("Motor", vacuum.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(0.13f, 0.11f, 0.13f), VacuumColor, 0.04f);
        Props.Shape(PrimitiveType.Cylinder, "DustCup", vacuum.Transform, new Vector3(0f, -0.1f, -0.07f), new Vector3(0.09f, 0.03f, 0.09f), new Color(0.8f, 0.9f, 1f, 0.8f), new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Sphere, "Light", vacuum.Transform, new Vector3(0.04f, -0.07f, -0.066f), new Vector3(0.02f), Color.FromHex("#51CF66"));
        Props.Shape(PrimitiveType.Cylinder, "Wand", vacuum.Transform, new Vector3(0f, -0.15f - (WandLength - 0.15f) * 0.5f, 0f), new Vector3(0.035f, (WandLength - 0.15f) * 0.5f, 0.035f), Color.FromHex("#B8BCC8"));
        var mouth = new GameObject(MouthName);
        mouth.Transform.SetParent(vacuum.Transform, false);
        mouth.Transform.LocalPosition = new Vector3(0f, -WandLength, 0f);
        Props.Rounded("Nozzle", mouth.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(0.2f, 0.04f, 0.08f), Color.FromHex("#5F3DC4"), 0.015f);
        var sense = mouth.AddComponent<SphereCollider>();
        sense.Radius = 0.1f;
        sense.IsTrigger = true;
        return mouth;
    }

    /// <summary>"Trash": its pieces lie in a row along the table, each a small prop on the body layer that only senses.</summary>
    private static List<Collider> Trash(SceneBuilder scene, Vector3 middle, VacuumSettings settings)
    {
        var rng = new Random(settings.Seed);
        var trash = scene.Object(VacuumTrigger.TrashName);
        var pieces = new List<Collider>();
        for (int i = 0; i < settings.Pieces; i++)
        {
            float along = settings.Pieces == 1 ? 0f : (i / (float)(settings.Pieces - 1) - 0.5f) * settings.Spread;
            var at = middle + new Vector3(along + (float)(rng.NextDouble() - 0.5) * 0.04f, 0.025f, (float)(rng.NextDouble() - 0.5) * 0.05f);
            var color = Litter[rng.Next(Litter.Length)];
            var piece = (i % 3) switch
            {
                0 => Props.Shape(PrimitiveType.Sphere, "PaperBall", trash.Transform, at + new Vector3(0f, 0.01f, 0f), new Vector3(0.075f), Color.FromHex("#F1F3F5")),
                1 => Props.Rounded("Wrapper", trash.Transform, at + new Vector3(0f, -0.012f, 0f), new Vector3(0.1f, 0.02f, 0.06f), color, 0.008f),
                _ => Props.Shape(PrimitiveType.Sphere, "Crumb", trash.Transform, at + new Vector3(0f, -0.005f, 0f), new Vector3(0.05f, 0.04f, 0.05f), color),
            };
            piece.Layer = GameLayers.Body;
            piece.Transform.EulerAngles = new Vector3(0f, rng.Next(0, 360), 0f);
            var feel = piece.AddComponent<SphereCollider>();
            // About the piece's own size whatever its shape's scale: the mouth takes it as it touches it.
            feel.Radius = 0.035f / piece.Transform.LocalScale.X;
            feel.IsTrigger = true;
            pieces.Add(feel);
        }

        return pieces;
    }
}
