using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 33, "Unplug it": a toaster smokes on the counter, its plug in the wall socket. Taking the
/// plug and pulling it out stops the smoke, pops the toast, and the level is won.
/// </summary>
public static class UnplugScene
{
    public static void Build(SceneBuilder scene, SceneStart start, UnplugSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        var plate = PowerPoint.WallSocket(SocketPhysicSimulator.SocketName, s.SocketAt, s.SocketTurn);
        // A trigger: the hand reaching for the plug is never stopped by the plate.
        Props.Solid(plate, new Vector3(0.02f, 0.24f, 0.24f)).IsTrigger = true;

        Table.Build(scene, s.CounterAt, new Vector2(0.42f, 0.34f), s.CounterHeight, TableLook.Bare(TableLook.Wood));
        var (toaster, animator) = Toaster.Build("Toaster", s.CounterAt + new Vector3(0f, s.CounterHeight, 0f), new[] { SocketPhysicSimulator.RunningTrigger, SocketPhysicSimulator.OffTrigger });

        var plug = Pickup.Build(Socket.PlugName, null, plate.Transform.TransformPoint(new Vector3(0.075f, 0f, 0f)), s.TakeReach);
        plug.Transform.Rotation = plate.Transform.Rotation;
        PowerPoint.PlugLook(plug.Transform);
        plug.GetComponent<RingPickup>()!.grip = new Vector3(0f, 0.12f, -0.04f);
        PowerPoint.CableToPlug(toaster.Transform, plug.Transform, s.CableLength);

        var pull = plug.AddComponent<SocketPhysicSimulator>();
        pull._animator = animator;

        Reaction.Watch(scene, hero, () => pull.IsEnd);
        SceneHandles.Keep(scene, new UnplugHandles(pull, plug.GetComponent<RingPickup>()!));
    }
}
