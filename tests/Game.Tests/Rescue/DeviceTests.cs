/*
 * Tests devices that react to a touch. DeviceTests strikes a TV or a laptop with a tagged ball and
 * checks which child object shows. PlugTests pushes a plug into a socket, or pulls one out, and
 * checks the animator and the win. Each test builds its objects in a LevelFixture, attaches
 * ResultPages before anything moves, then runs game time long enough for the delayed win to
 * appear.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Services;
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

    /// <summary>
    /// Builds what both devices share: a box with a body and two children, one visible and one
    /// hidden. The caller adds the TV or Laptop component and hands it the children.
    /// </summary>
    private static (GameObject Device, GameObject Shown, GameObject Hidden) Device(SceneBuilder b, string name)
    {
        var device = b.Object(name);
        device.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
        device.AddComponent<MeshRenderer>();
        device.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        var body = device.AddComponent<Rigidbody>();
        // Without gravity the device stays at the origin, where the striker is sent.
        body.UseGravity = false;
        var shown = b.Object("Screen");
        shown.Transform.SetParent(device.Transform, false);
        var hidden = b.Object("Broken");
        hidden.Transform.SetParent(device.Transform, false);
        hidden.SetActive(false);
        return (device, shown, hidden);
    }

    /// <summary>
    /// The TV answers the floor and the laptop the arm; the other rows show that neither reacts to
    /// just any tagged object, not even the laptop to a hand.
    /// </summary>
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

        // The box is 0.4 wide, so its face is at x = 0.2 and the ball's centre stops 0.05 outside
        // it.
        level.MoveTo(striker, new Vector3(0.25f, 0f, 0f));
        level.Host.RunSeconds(2.2);

        Assert.Equal(wins, pages.Won);
        Assert.Equal(wins, d.Hidden.ActiveSelf);
        Assert.Equal(!wins, d.Shown.ActiveSelf);
        // Only a struck TV hides its own mesh; a laptop that shuts keeps its mesh and swaps just
        // the children.
        Assert.Equal(!(wins && kind == "TV"), d.Device.GetComponent<MeshRenderer>()!.Enabled);
    }
}

/// <summary>The socket that takes a plug, and the plug pulled from its socket.</summary>
public sealed class PlugTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>
    /// A push at 1.0 is refused and one at 2.5 taken. The third row shows that an early refusal
    /// does not spoil the later push.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0 }, false)]
    [InlineData(new[] { 2.5 }, true)]
    [InlineData(new[] { 1.0, 2.5 }, true)]
    public void A_plug_is_taken_only_after_the_socket_s_first_two_seconds_and_then_charges_and_wins(double[] pushesAt, bool taken)
    {
        var pages = new ResultPages();
        Socket socket = null!;
        GameObject plug = null!, phone = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            var plate = b.Object("Socket");
            socket = plate.AddComponent<Socket>();
            var mouth = LevelFixture.Volume(b, "SocketMouth", Vector3.Zero, 0.2f);
            mouth.Transform.SetParent(plate.Transform, false);
            // The trigger is given no reference to the socket, only its place under the plate that
            // carries it.
            mouth.AddComponent<SocketTrigger>();
            var seat = b.Object("PlugIn");
            seat.Transform.SetParent(plate.Transform, false);
            seat.Transform.LocalPosition = new Vector3(0.05f, 0f, 0f);
            socket.plugInTransform = seat.Transform;
            phone = b.Object("Phone");
            // A scale other than 1 shows that the socket remembers the phone's real size and
            // returns to it.
            phone.Transform.LocalScale = new Vector3(2f);
            socket.item = phone;
            socket.animator = phone.AddComponent<Animator>();
            plug = LevelFixture.Ball(b, Socket.PlugName, Away);
        });
        pages.Attach(level);
        Assert.Equal(new Vector3(2f), socket.itemOriginScale);

        foreach (double at in pushesAt)
        {
            level.Host.RunUntil(() => Time.Elapsed >= at, 600);
            level.MoveTo(plug, Vector3.Zero);
            // A refused plug is taken away again, so that the next push is a fresh entry into the
            // mouth.
            if (!socket.IsPlug)
            {
                level.MoveTo(plug, Away);
            }
        }

        Assert.Equal(taken, socket.IsPlug);
        Assert.Equal(taken, plug.Transform.Parent == socket.Transform);
        // The waits add up from the push: charging by 1.2 seconds, the plug seated and the phone
        // off its usual scale at 2.3, the win and the old scale back by 4.8. Changing a delay in
        // the socket means revisiting these.
        level.Host.RunSeconds(1.2);
        Assert.Equal(taken, socket.animator!.GetBool(Socket.ChargingTrigger));
        level.Host.RunSeconds(1.1);
        if (taken)
        {
            Assert.Equal(socket.plugInTransform!.Position, plug.Transform.Position);
            Assert.Contains(HapticKind.HeavyImpact, level.Haptics.Played);
            Assert.NotEqual(new Vector3(2f), phone.Transform.LocalScale);
        }

        level.Host.RunSeconds(2.5);
        Assert.Equal(taken, pages.Won);
        Assert.Equal(new Vector3(2f), phone.Transform.LocalScale);
    }

    [Theory]
    [InlineData(SocketPhysicSimulator.SocketName, true)]
    [InlineData("Socket", false)]
    public void A_plug_pulled_out_of_its_socket_switches_the_toaster_off_and_wins_once(string socketName, bool wins)
    {
        var pages = new ResultPages();
        SocketPhysicSimulator pull = null!;
        Animator toaster = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            // The plug starts 0.05 from the socket's centre, so it is already in and the first
            // move pulls it out.
            LevelFixture.Volume(b, socketName, Vector3.Zero, 0.1f);
            toaster = b.Object("Toaster").AddComponent<Animator>();
            var plug = LevelFixture.Ball(b, Socket.PlugName, new Vector3(0.05f, 0f, 0f), 0.08f, trigger: true);
            pull = plug.AddComponent<SocketPhysicSimulator>();
            pull._animator = toaster;
        });
        pages.Attach(level);
        Assert.True(toaster.GetBool(SocketPhysicSimulator.RunningTrigger));

        // Out, in and out again: the second pull must leave the ended state and the win standing.
        level.MoveTo(pull.GameObject, Away);
        level.MoveTo(pull.GameObject, new Vector3(0.05f, 0f, 0f));
        level.MoveTo(pull.GameObject, Away);
        level.Host.RunSeconds(3.2);

        Assert.Equal(wins, pull.IsEnd);
        Assert.Equal(wins, toaster.GetBool(SocketPhysicSimulator.OffTrigger));
        Assert.Equal(wins, pages.Won);
    }
}
