using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>The devices that break or shut on a touch, each struck by what counts and by what does not.</summary>
public sealed class DeviceTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    private static (GameObject Device, GameObject Shown, GameObject Hidden) Device(SceneBuilder b, string name)
    {
        var device = b.Object(name);
        device.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
        device.AddComponent<MeshRenderer>();
        device.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        var body = device.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var shown = b.Object("Screen");
        shown.Transform.SetParent(device.Transform, false);
        var hidden = b.Object("Broken");
        hidden.Transform.SetParent(device.Transform, false);
        hidden.SetActive(false);
        return (device, shown, hidden);
    }

    [Theory]
    [InlineData("TV", GameNames.FloorTag, true)]
    [InlineData("TV", GameNames.ArmTag, false)]
    [InlineData("Laptop", GameNames.ArmTag, true)]
    [InlineData("Laptop", GameNames.HandTag, false)]
    [InlineData("Laptop", GameNames.FloorTag, false)]
    public void A_device_changes_and_wins_only_when_struck_by_what_it_answers(string kind, string strikerTag, bool wins)
    {
        var pages = new ResultPages();
        (GameObject Device, GameObject Shown, GameObject Hidden) d = (null!, null!, null!);
        GameObject striker = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            d = Device(b, kind);
            if (kind == "TV")
            {
                var tv = d.Device.AddComponent<TV>();
                tv.screen = d.Shown;
                tv.brokenTV = d.Hidden;
            }
            else
            {
                var laptop = d.Device.AddComponent<Laptop>();
                laptop.Screen = d.Shown;
                laptop.ClosedScreen = d.Hidden;
            }

            striker = LevelFixture.Ball(b, "Striker", Away, 0.1f, strikerTag);
        });
        pages.Attach(level);

        level.MoveTo(striker, new Vector3(0.25f, 0f, 0f));
        level.Host.RunSeconds(2.2);

        Assert.Equal(wins, pages.Won);
        Assert.Equal(wins, d.Hidden.ActiveSelf);
        Assert.Equal(!wins, d.Shown.ActiveSelf);
        Assert.Equal(!(wins && kind == "TV"), d.Device.GetComponent<MeshRenderer>()!.Enabled);
    }
}
