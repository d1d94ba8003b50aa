using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>
/// Scene 99, "Answer the sliding phone": a ringing phone stands in a holder that slides to and
/// fro along a rail on the table in front of him. A touch of his fingertip on the green answer
/// key as it goes by answers the call.
/// </summary>
public static class SlidingPhoneScene
{
    public static readonly Color Case = Color.FromHex("#F2709C");
    public static readonly Color Rail = Color.FromHex("#8E9AAF");
    public static readonly Color Key = Color.FromHex("#3DDC84");
    public static readonly Color Decline = Color.FromHex("#FF5A5F");

    public static void Build(SceneBuilder scene, SceneStart start, SlidingPhoneSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var tip = FingerTip(hero);

        float tableTop = settings.RailAt.Y - 0.22f;
        Table.Build(scene, new Vector3(settings.RailAt.X, 0f, settings.RailAt.Z - 0.05f), new Vector2(0.9f, 0.36f), tableTop, TableLook.Bare(Color.FromHex("#C9A27E")));
        float halfRun = MathF.Max(MathF.Abs(settings.Left), MathF.Abs(settings.Right)) * settings.RailScale;
        Props.Rounded("Rail", null, new Vector3(settings.RailAt.X, tableTop + 0.015f, settings.RailAt.Z), new Vector3(halfRun * 2f + 0.2f, 0.03f, 0.05f), Rail, 0.012f);

        // The rail's units are the holder's: scaled down, its run of four is a short slide.
        var rail = scene.Object("HolderRail");
        rail.Transform.Position = settings.RailAt;
        rail.Transform.LocalScale = new Vector3(settings.RailScale);
        var holder = scene.Object("Holder", rail.Transform);
        var slide = holder.AddComponent<Level5HolderMove>();
        slide.moveSpeed = settings.MoveSpeed;
        slide.leftLocalPositionX = settings.Left;
        slide.rightLocalPositionX = settings.Right;

        var body = new GameObject("HolderLook");
        body.Transform.SetParent(holder.Transform, false);
        body.Transform.LocalScale = new Vector3(1f / settings.RailScale);
        Props.Rounded("Stand", body.Transform, new Vector3(0f, -0.17f, 0.02f), new Vector3(0.12f, 0.06f, 0.08f), Rail, 0.015f);
        var phone = Primitives.CreateObject(StoryMeshes.Phone(), "Phone", Case, body.Transform);
        phone.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        var screen = new Material(Color.FromHex("#2B2D42"), "Screen");
        phone.GetComponent<MeshRenderer>()!.Materials = new[] { new Material(Case, "Case"), new Material(Color.FromHex("#22252F"), "Lens"), screen };
        Props.Shape(PrimitiveType.Cylinder, "DeclineKey", phone.Transform, new Vector3(0.028f, -0.06f, -0.012f), new Vector3(0.032f, 0.004f, 0.032f), Decline, new Vector3(90f, 0f, 0f));

        // The key sits proud of the screen, with a volume a fingertip finds from the front.
        var key = Props.Shape(PrimitiveType.Cylinder, "AnswerKey", phone.Transform, new Vector3(-0.028f, -0.06f, -0.012f), new Vector3(0.036f, 0.005f, 0.036f), Key, new Vector3(90f, 0f, 0f));
        key.GetComponent<MeshRenderer>()!.Material.EmissionColor = Key * 0.35f;
        Props.Kinematic(key);
        var press = key.AddComponent<BoxCollider>();
        press.Size = new Vector3(1.5f, 10f, 1.5f);
        press.IsTrigger = true;
        var answer = key.AddComponent<ClickPhone>();

        Reaction.Watch(scene, hero, () => !key.ActiveSelf);
        SceneHandles.Keep(scene, new SlidingPhoneHandles(answer, tip));
    }

    /// <summary>A small ball at the tip of his pointing finger, tagged "ring": what presses keys.</summary>
    private static Transform FingerTip(Prefabs.Character hero)
    {
        var tip = new GameObject("FingerTip") { Tag = ClickPhone.FingerTag };
        tip.Transform.SetParent(hero.RightHand.Transform, false);
        tip.Transform.LocalPosition = new Vector3(0f, 0.24f, 0f);
        var ball = tip.AddComponent<SphereCollider>();
        ball.Radius = 0.03f;
        ball.IsTrigger = true;
        return tip.Transform;
    }
}
