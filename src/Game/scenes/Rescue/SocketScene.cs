using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 10, "Charge the phone": the player holds a plug whose cable runs to a flat phone on a
/// side table. Pushed into the wall socket, the plug is taken, the phone lights up charging,
/// then full, and the level is won.
/// </summary>
public static class SocketScene
{
    public static void Build(SceneBuilder scene, SceneStart start, SocketSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        var plate = PowerPoint.WallSocket("Socket", s.SocketAt, s.SocketTurn);
        var mouth = Props.TriggerBox("SocketMouth", plate.Transform, new Vector3(0.07f, 0f, 0f), new Vector3(0.12f, 0.2f, 0.2f));
        var seat = new GameObject("PlugIn");
        seat.Transform.SetParent(plate.Transform, false);
        seat.Transform.LocalPosition = new Vector3(0.075f, 0f, 0f);

        Table.Build(scene, s.TableAt, new Vector2(0.36f, 0.3f), s.TableHeight, TableLook.Bare(TableLook.Wood));
        var (phone, animator) = Phone.Build("Phone", s.TableAt + new Vector3(0f, s.TableHeight + 0.05f, -0.02f), new[] { Socket.ChargingTrigger, Socket.ChargedTrigger });

        InHand.Curl(hero);
        var plug = PowerPoint.Plug(Socket.PlugName, hero.RightHand.Transform, s.PlugInHand, trigger: false);
        plug.Transform.Rotation = Quaternion.Identity;
        InHand.PassThroughArm(hero, plug);
        PowerPoint.CableToPlug(phone.Transform, plug.Transform, s.CableLength);

        var socket = plate.AddComponent<Socket>();
        socket.item = phone;
        socket.plugInTransform = seat.Transform;
        socket.animator = animator;
        mouth.AddComponent<SocketTrigger>();

        Reaction.Watch(scene, hero, () => animator.IsInState(Phone.Full));
        SceneHandles.Keep(scene, new SocketHandles(socket, mouth.Transform, plug.Transform));
    }
}
