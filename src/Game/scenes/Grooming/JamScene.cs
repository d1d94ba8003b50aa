using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// Scene 87, "Jam on toast": a slice of toast on a plate on the breakfast table, a kid waiting
/// behind it, and a knife loaded with jam in his fist. The knife's tip on the toast spreads the jam.
/// </summary>
public static class JamScene
{
    public const string ToastName = "Toast";

    public static void Build(SceneBuilder scene, SceneStart start, JamSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var kid = CharacterBuilder.Build(scene, CharacterOptions.Customer() with
        {
            Name = "Kid",
            Position = settings.KidAt,
            Yaw = -15f,
            Scale = 0.62f,
            HeadSize = 1.15f,
            Belly = 1f,
            Top = Color.FromHex("#FFD43B"),
            Bottom = Color.FromHex("#4DABF7"),
            HairColor = Color.FromHex("#E8590C"),
            Hair = HairStyle.Short,
        });

        var table = Table.Build(scene, settings.TableAt, new Vector2(0.7f, 0.5f), settings.TableHeight, TableLook.Cloth(Color.FromHex("#FFF0F6")));
        var onTable = settings.TableAt + new Vector3(0f, settings.TableHeight, 0f) + settings.ToastOnTable;
        var plate = Props.Shape(PrimitiveType.Cylinder, "Plate", table.Transform, Vector3.Zero, new Vector3(0.3f, 0.012f, 0.3f), Color.White);
        plate.Transform.Position = onTable + new Vector3(0f, 0.012f, 0f);

        // The slice leans up against a little rack, its face to the player, so the knife meets it head-on.
        var slice = Primitives.RoundedBox(new Vector3(0.2f, 0.2f, 0.03f), 0.03f, 3);
        var crust = Props.Rounded("Crust", null, Vector3.Zero, new Vector3(0.22f, 0.22f, 0.026f), Color.FromHex("#B5651D"), 0.035f);
        var middle = onTable + new Vector3(0f, 0.13f, 0f);
        crust.Transform.Position = middle + new Vector3(0f, 0f, 0.006f);
        var (toast, jam) = DyeTouch.Build(ToastName, null, Vector3.Zero, slice, settings.Toast, settings.Jam, kid.Face, reach: 0.4f);
        toast.Transform.Position = middle;
        jam.Transform.Position = middle + new Vector3(0f, 0f, -0.004f);
        Props.Rounded("Rack", null, onTable + new Vector3(0f, 0.03f, 0.04f), new Vector3(0.24f, 0.04f, 0.04f), Color.FromHex("#ADB5BD"), 0.01f);

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var tip = BuildKnife(hero, settings);

        Shadows.Under(scene, "KnifeShadow", tip, settings.TableHeight, 0.15f, fadeHeight: 0.6f);
        Reaction.Watch(scene, hero, () => jam.GameObject.ActiveSelf);
        SceneHandles.Keep(scene, new JamHandles(tip, toast, jam));
    }

    /// <summary>A butter knife pointing down from the fist, its blade end red with jam; the end is the tip "Cube".</summary>
    private static Transform BuildKnife(Prefabs.Character hero, JamSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var knife = new GameObject("Knife");
        knife.Transform.SetParent(hand, false);
        knife.Transform.Position = hand.Position + new Vector3(0f, 0.02f, -0.03f);
        knife.Transform.Rotation = Quaternion.Identity;
        Props.Rounded("KnifeHandle", knife.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.035f, 0.12f, 0.03f), Color.FromHex("#845EF7"), 0.012f);
        Props.Rounded("KnifeBlade", knife.Transform, new Vector3(0f, -0.12f, 0f), new Vector3(0.045f, 0.18f, 0.008f), Color.FromHex("#CED4DA"), 0.004f);
        Props.Rounded("JamOnBlade", knife.Transform, new Vector3(0f, -0.18f, -0.006f), new Vector3(0.04f, 0.06f, 0.006f), settings.Jam, 0.003f);
        return DyeTouch.Tip(knife.Transform, new Vector3(0f, -0.2f, 0f), 0.05f);
    }
}
