using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Feeding;

/// <summary>
/// Scene 26, "Feed the boy": a hungry boy stands beside the player with his mouth wide open,
/// and a burger waits on a cake stand on the table between them. A touch takes the burger;
/// held to his mouth, it goes in, he chews, and the level is won.
/// </summary>
public static class BoyScene
{
    public static void Build(SceneBuilder scene, SceneStart start, BoySettings settings)
    {
        var view = new StageOptions { CameraPosition = new Vector3(-0.45f, 1.25f, -4.6f), LookAt = new Vector3(-0.45f, 1.05f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var boy = CharacterBuilder.Build(scene, FeedingLooks.Him() with { Name = "Boy", Position = settings.BoyAt, Yaw = settings.BoyYaw, Scale = settings.BoyScale });

        // His face holds its open mouth: the chewing is the mouth's own, so nothing else may pull at it.
        boy.Face.Enabled = false;
        boy.Body.SetBlendShapeWeight(FaceShapes.MouthOpen, settings.MouthOpen);

        var tableAt = new Vector3(settings.FoodAt.X - 0.05f, 0f, settings.FoodAt.Z - 0.25f);
        Table.Build(scene, tableAt, new Vector2(0.7f, 0.7f), 0.72f, TableLook.Cloth(Color.FromHex("#FFF3F0")));
        CakeStand(settings.FoodAt - new Vector3(0f, settings.FoodWidth * 0.45f, 0f), 0.72f);

        var food = Pickup.Build("Burger", null, settings.FoodAt, settings.TakeRadius);
        food.Layer = GameLayers.Food;
        food.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        var model = new GameObject("Model");
        model.Transform.SetParent(food.Transform, false);
        Burger.Model(model.Transform, settings.FoodWidth);
        var pickup = food.GetComponent<RingPickup>()!;
        pickup.grip = new Vector3(0f, 0.12f, -0.06f);

        var mouthPoint = boy.Head.TransformPoint(FeedingHead.MouthInHead);
        var mouth = Props.TriggerSphere("Mouth", boy.Head, boy.Head.InverseTransformPoint(mouthPoint), settings.MouthRadius / settings.BoyScale);
        var eat = mouth.AddComponent<MouthTrigger>();
        eat.render = boy.Body;

        Reaction.Watch(scene, hero, () => pickup.Transform.Parent == mouth.Transform);
        SceneHandles.Keep(scene, new BoyHandles(pickup, eat));
    }

    /// <summary>A glass cake stand on the table, lifting the food up to where the hand rests.</summary>
    private static void CakeStand(Vector3 dishTop, float tableHeight)
    {
        var root = new GameObject("CakeStand");
        root.Transform.Position = new Vector3(dishTop.X, tableHeight, dishTop.Z);
        float stem = dishTop.Y - tableHeight - 0.02f;
        var glass = Color.FromHex("#CFE8F2");
        Props.Shape(PrimitiveType.Cylinder, "Foot", root.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(0.16f, 0.01f, 0.16f), glass);
        Props.Shape(PrimitiveType.Cylinder, "Stem", root.Transform, new Vector3(0f, stem * 0.5f, 0f), new Vector3(0.035f, stem * 0.5f, 0.035f), glass);
        Props.Shape(PrimitiveType.Cylinder, "Dish", root.Transform, new Vector3(0f, stem + 0.01f, 0f), new Vector3(0.26f, 0.012f, 0.26f), Color.FromHex("#FFFFFF"));
    }
}
