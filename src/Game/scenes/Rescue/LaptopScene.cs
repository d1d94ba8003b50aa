using System.Numerics;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scenes 69 and 110, "Close the laptop": an open laptop blares a video on a desk beside the
/// player. Bringing the arm down on it slams the lid, and the level is won.
/// </summary>
public static class LaptopScene
{
    public static void Build(SceneBuilder scene, SceneStart start, LaptopSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);

        Table.Build(scene, s.DeskAt, s.DeskSize, s.DeskHeight, TableLook.Bare(TableLook.Wood));
        var centre = s.DeskAt + s.LaptopOnDesk + new Vector3(0f, s.DeskHeight + s.LaptopSize.Y * 0.5f + 0.002f, 0f);
        var parts = LaptopProp.Build("Laptop", centre, s.LaptopSize, s.LaptopMass);
        var laptop = parts.Body.AddComponent<Laptop>();
        laptop.Screen = parts.OpenLid;
        laptop.ClosedScreen = parts.ClosedLid;

        var handles = SceneHandles.Keep(scene, new LaptopHandles(laptop, parts.Rigidbody));
        if (level.Hero is { } hero)
        {
            Reaction.Watch(scene, hero, () => handles.Closed);
        }
    }
}
