using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Affection;

/// <summary>
/// The slap scenes (65, 79, 104), seen from the side so a slap is a swing across the view: a
/// rude guy in sunglasses sneers at the player from close by. Every hard slap rocks his head,
/// pops stars and makes him cry; enough of them and he topples over.
/// </summary>
public static class SlapScene
{
    public static readonly Color HatColor = Color.FromHex("#3A3F5C");

    public static void Build(SceneBuilder scene, SceneStart start, SlapSettings settings)
    {
        float across = (settings.RudeAt.Z + 0f) * 0.5f;
        var view = new StageOptions { CameraPosition = new Vector3(-4.4f, 1.45f, across), LookAt = new Vector3(0f, 1.25f, across) };
        var level = settings.Cat
            ? LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Cat = CatOptions.PlayerCat() with { Position = new Vector3(0f, settings.CatTable, 0f), Yaw = 90f, Scale = 0.85f } })
            : LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Yaw = 90f } });
        SideStage.FaceBackdropAcross(level.Stage, 3f);
        if (settings.Cat)
        {
            Table.Build(scene, new Vector3(0f, 0f, -0.05f), new Vector2(0.7f, 0.8f), settings.CatTable, TableLook.Cloth(Color.FromHex("#BFE3F2")));
        }

        var rude = CharacterBuilder.Build(scene, CharacterOptions.Opponent() with { Name = "RudeGuy", Position = settings.RudeAt, Yaw = settings.RudeYaw });
        // His resting face is a sneer; the face he pulls when slapped eases back to it.
        Array.Copy(rude.Face.face_dislike, rude.Face.face_origin, rude.Face.face_origin.Length);
        rude.Face.face_current_target = rude.Face.face_origin;
        var parts = SlapRagdoll.Build(rude, settings.HeadMass, settings.BodyMass);
        Shadows.Under(scene, "RudeShadow", rude.Head, 0.002f, 0.7f, 3f);

        var star = SlapMarks.StarTemplate("SlapStar");
        var over = new GameObject("EmojiLocation");
        over.Transform.SetParent(rude.Head, false);
        over.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        var tears = SlapMarks.Tears(rude.Head, 0.27f);

        var glasses = Sunglasses(rude.Head);
        var hat = settings.IsHat ? Hat(rude.Head) : Array.Empty<GameObject>();
        if (!settings.IsGlassed)
        {
            glasses.SetActive(false);
        }

        Func<int> counted;
        int toWin;
        if (settings.Kind == SlapKind.Cheek)
        {
            var cheek = rude.Head.GameObject.AddComponent<SlapHW>();
            cheek.emoji = star;
            cheek.emojiLocation = over.Transform;
            cheek.tear = tears[0].Transform.Parent == rude.Head ? Both(rude.Head, tears) : tears[0];
            cheek.hip = parts.Hip;
            counted = () => cheek.Counter;
            toWin = SlapHW.DropAt;
        }
        else
        {
            var slap = rude.Head.GameObject.AddComponent<SlapHead>();
            slap.Hip = parts.Hip.GameObject;
            slap.faceController = rude.Face;
            slap.emoji = star;
            slap.emojiLocation = over.Transform;
            slap.tears = tears;
            slap.isGlassed = settings.IsGlassed;
            slap.glassed = glasses;
            slap.isHat = settings.IsHat;
            slap.isCat = settings.Cat;
            slap.slapItems = hat;
            counted = () => slap.EnterCount;
            toWin = 5;
        }

        if (level.Hero is { } hero)
        {
            Reaction.Watch(scene, hero, () => counted() >= toWin);
        }

        SceneHandles.Keep(scene, new SlapHandles(parts.Head, parts.Hip, counted, toWin, settings.Kind == SlapKind.Head, settings.Cat ? SlapPlay.PawWindUp : SlapPlay.WindUp));
    }

    /// <summary>The cheek slap shows one tear object: both tears under one parent, shown together.</summary>
    private static GameObject Both(Transform head, GameObject[] tears)
    {
        var both = new GameObject("Tears");
        both.Transform.SetParent(head, false);
        foreach (var tear in tears)
        {
            tear.Transform.SetParent(both.Transform, false);
            tear.SetActive(true);
        }

        both.SetActive(false);
        return both;
    }

    /// <summary>Dark round sunglasses on his nose, a body of their own that a slap knocks flying.</summary>
    private static GameObject Sunglasses(Transform head)
    {
        var glasses = new GameObject("Glasses");
        glasses.Transform.SetParent(head, false);
        glasses.Transform.LocalPosition = new Vector3(0f, 0.28f, -0.25f);
        var dark = Color.FromHex("#1F1B2E");
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(Engine.Rendering.PrimitiveType.Cylinder, "Lens", glasses.Transform, new Vector3(side * 0.095f, 0f, 0f), new Vector3(0.13f, 0.012f, 0.11f), dark, new Vector3(90f, 0f, 0f));
        }

        Props.Shape(Engine.Rendering.PrimitiveType.Box, "Bridge", glasses.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(0.07f, 0.015f, 0.015f), dark);
        Loose(glasses, new Vector3(0.3f, 0.1f, 0.06f), 0.4f);
        return glasses;
    }

    /// <summary>A bowler hat in two pieces, brim and crown, each flying off a slap of its own.</summary>
    private static GameObject[] Hat(Transform head)
    {
        var brim = Props.Shape(Engine.Rendering.PrimitiveType.Cylinder, "HatBrim", head, new Vector3(0f, 0.48f, 0f), new Vector3(0.56f, 0.015f, 0.56f), HatColor);
        Loose(brim, new Vector3(1f, 1f, 1f), 0.3f);
        var crown = Props.Shape(Engine.Rendering.PrimitiveType.Sphere, "HatCrown", head, new Vector3(0f, 0.58f, 0f), new Vector3(0.4f, 0.26f, 0.4f), HatColor);
        Props.Shape(Engine.Rendering.PrimitiveType.Cylinder, "Band", crown.Transform, new Vector3(0f, -0.2f, 0f), new Vector3(1.02f, 0.18f, 1.02f), Color.FromHex("#E85A71"));
        Loose(crown, new Vector3(1f, 1f, 1f), 0.3f);
        return new[] { brim, crown };
    }

    /// <summary>Rides along as a kinematic trigger until knocked off, when its collider turns solid and its body falls free.</summary>
    private static void Loose(GameObject item, Vector3 size, float mass)
    {
        var box = Props.Solid(item, size);
        box.IsTrigger = true;
        var body = Props.Kinematic(item);
        body.Mass = mass;
    }
}
