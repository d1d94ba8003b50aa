/*
 * Builds the dog-feeding scene from a DogSettings: the puppy, its bowl on the floor or a stool,
 * and the kibble bag in the player's fist. The bowl is made before the bag because the bag's
 * CreateDogFood needs the bowl's transform as well as its own spout. DogFoodBlow on the bowl holds
 * the outcome: its isEnd is what the player's reaction watches. DogHandles passes bag, spout and
 * bowl on to DogPlay.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Feeding;

/// <summary>
/// Scenes 14 and 139, "Feed the dog": a puppy sits by its empty bowl and the player holds a
/// bag of kibble upside down. Shaken over the bowl the bag pours; once the bowl holds more
/// kibbles than the dog needs, it eats, with hearts over its head.
/// </summary>
public static class DogScene
{
    public static void Build(SceneBuilder scene, SceneStart start, DogSettings settings)
    {
        var view = new StageOptions { CameraPosition = new Vector3(-0.5f, 1.25f, -4.4f), LookAt = new Vector3(-0.5f, 0.95f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var dog = Dog.Build("Dog", settings.DogAt, settings.DogYaw, settings.DogSize);
        Shadows.Under(scene, "DogShadow", dog.Root.Transform, 0.002f, 0.45f * settings.DogSize, 2f);

        var bowlFloor = settings.BowlAt;
        // A height of zero or less means no stool, and the bowl stays at BowlAt on the floor.
        if (settings.StoolHeight > 0f)
        {
            Stool(settings.BowlAt, settings.StoolHeight, settings.BowlRadius);
            bowlFloor += new Vector3(0f, settings.StoolHeight, 0f);
        }

        var volume = DogBowl.Build("Bowl", bowlFloor, settings.BowlRadius);
        var bowl = volume.AddComponent<DogFoodBlow>();
        bowl.foodWinNumber = settings.FoodWinNumber;
        bowl.mainCamera = level.Stage.MainCamera;
        bowl.dogAnimator = dog.Animator;
        bowl.heartEffectLocation = dog.OverHead;
        // Made ten units below the floor, out of the camera's sight, so no heart shows over the
        // dog when the scene opens.
        var heart = Emoji.Heart("DogHeart", new Vector3(0f, -10f, 0f), 0.6f);
        heart.AddComponent<EmojiPop>().seconds = 1.6f;
        bowl.heartEffect = heart;

        SteadyGrip.Fist(hero);
        var (bag, spout) = DogBowl.Bag(hero.RightHand.Transform, settings.SpoutWay);
        var pour = bag.AddComponent<CreateDogFood>();
        pour.createTimeCell = settings.CreateTimeCell;
        pour.rigidVelocity = settings.RigidVelocity;
        pour.createDogFoodLocation = spout;
        pour.dogFoodBowlLocation = volume.Transform;
        pour.dogFood = DogBowl.KibbleTemplate();

        // Read through the closure at each check, so it sees the bowl's state as it changes.
        Reaction.Watch(scene, hero, () => bowl.isEnd);
        SceneHandles.Keep(scene, new DogHandles(pour, spout, bowl));
    }

    /// <summary>A round wooden stool lifting the bowl.</summary>
    private static void Stool(Vector3 floor, float height, float radius)
    {
        var root = new GameObject("Stool");
        root.Transform.Position = floor;
        var wood = Color.FromHex("#C98F65");
        // The seat is 0.05 thick and centred 0.025 below the height, so its top is level with the
        // bowl's floor.
        Props.Shape(PrimitiveType.Cylinder, "Seat", root.Transform, new Vector3(0f, height - 0.025f, 0f), new Vector3(radius * 2.4f, 0.025f, radius * 2.4f), wood);
        // The collider size is one because the box shape already carries the real size as its
        // scale.
        Props.Solid(Props.Shape(PrimitiveType.Box, "SeatTop", root.Transform, new Vector3(0f, height - 0.025f, 0f), new Vector3(radius * 2.2f, 0.05f, radius * 2.2f), wood), Vector3.One);
        for (int i = 0; i < 3; i++)
        {
            // Three legs a third of a turn apart, at 0, 120 and 240 degrees. For a height of 0.3
            // each is centred at 0.125 and runs from the floor to 0.25, the seat's underside.
            float a = i * MathF.Tau / 3f;
            Props.Shape(PrimitiveType.Cylinder, "Leg", root.Transform, new Vector3(MathF.Sin(a) * radius, (height - 0.05f) * 0.5f, MathF.Cos(a) * radius), new Vector3(0.04f, (height - 0.05f) * 0.5f, 0.04f), Color.FromHex("#A8704A"));
        }
    }
}
