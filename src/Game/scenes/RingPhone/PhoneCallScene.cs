using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>
/// Scene 35, "Answer the phone": his phone buzzes on the little table beside him, its screen
/// lit. Touching it puts it in his hand; held up to his ear, he starts talking and the level is won.
/// </summary>
public static class PhoneCallScene
{
    public static readonly Color Case = Color.FromHex("#5A6CF0");
    public static readonly Color Screen = Color.FromHex("#7CF29A");

    public static void Build(SceneBuilder scene, SceneStart start, PhoneCallSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var onTable = settings.PhoneAt + new Vector3(0f, settings.TableHeight, 0f);
        Table.Build(scene, new Vector3(onTable.X, 0f, onTable.Z), new Vector2(0.5f, 0.42f), settings.TableHeight, TableLook.Cloth(Color.FromHex("#FFE3EC")));

        // It buzzes on a holder, so its own pose stays free for the hand that takes it.
        var holder = scene.Object("PhoneHolder");
        holder.Transform.Position = onTable + new Vector3(0f, 0.012f, 0f);
        var buzz = holder.AddComponent<Bob>();
        buzz.height = 0.004f;
        buzz.speed = 38f;
        buzz.sway = 6f;
        var phone = Primitives.CreateObject(StoryMeshes.Phone(), "Phone", Case, holder.Transform);
        phone.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var look = phone.GetComponent<MeshRenderer>()!;
        look.Materials = new[] { new Material(Case, "Case"), new Material(Color.FromHex("#22252F"), "Lens"), new Material(Screen, "Screen") { EmissionColor = Screen * 0.4f } };
        Props.Kinematic(phone);
        var sense = phone.AddComponent<Engine.Physics.BoxCollider>();
        sense.IsTrigger = true;
        sense.Size = new Vector3(0.16f, 0.26f, 0.14f);

        // The ear's volume reaches forward to the plane the hand is dragged in.
        var toEar = PhoneToEar.Wire(hero, phone, look, new Vector3(0.18f, 0.24f, 0.5f));

        Reaction.Watch(scene, hero, () => hero.Talk.isTalk);
        SceneHandles.Keep(scene, new PhoneCallHandles(phone.Transform, toEar.Seat, toEar.Ear));
    }
}
