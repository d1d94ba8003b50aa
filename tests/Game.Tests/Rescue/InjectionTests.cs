/*
 * Tests the injection through Ward, a nested fixture that builds a tinted man with a jointed head,
 * a spot and a syringe. Moving the syringe to the spot should mark the man injected, which in turn
 * changes his face, skin colour and head joint and later wins the level. One test covers when and
 * by what the spot is set off, the other what follows.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>The shot on a bare fixture: a spot, a syringe put into it, and the man it cures.</summary>
public sealed class InjectionTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);
    private static readonly Color Sick = new(0.5f, 0.9f, 0.4f);

    /// <summary>
    /// The builder callback fills the properties while the level is being made. Pages has its own
    /// initializer, which runs before the constructor body, so the callback can already use it.
    /// </summary>
    private sealed class Ward : IDisposable
    {
        public Ward(string syringeName = InjectionPart.SyringeName)
        {
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                var body = b.Object("Body");
                body.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
                body.AddComponent<MeshRenderer>().SharedMaterial = new Material(Sick, "Skin");
                Face = body.AddComponent<FaceController>();
                var chest = b.Object("Chest");
                var chestBody = chest.AddComponent<Rigidbody>();
                // The kinematic chest gives the head's joint a fixed body to hang from.
                chestBody.IsKinematic = true;
                var head = b.Object("Head");
                head.Transform.Position = new Vector3(0f, 0.3f, 0f);
                head.AddComponent<Rigidbody>().UseGravity = false;
                head.AddComponent<SphereCollider>().Radius = 0.05f;
                Joint = head.AddComponent<ConfigurableJoint>();
                Joint.ConnectedBody = chestBody;
                // The springs start at 0, and the other values differ between the two drives, so
                // the later check can tell that only the spring was changed.
                Joint.AngularXDrive = new JointDrive(0f, 20f, 300f);
                Joint.AngularYZDrive = new JointDrive(0f, 30f, 400f);
                Man = body.AddComponent<InjectionMan>();
                Man.headJoint = Joint;
                Spot = LevelFixture.Volume(b, "InjectionSpot", new Vector3(-2f, 0f, 0f), 0.2f).AddComponent<InjectionPart>();
                Spot.injectionMan = Man;
                Syringe = LevelFixture.Ball(b, syringeName, Away);
            });
            Pages.Attach(Level);
        }

        public LevelFixture Level { get; }
        public ResultPages Pages { get; } = new();
        public FaceController Face { get; private set; } = null!;
        public ConfigurableJoint Joint { get; private set; } = null!;
        public InjectionMan Man { get; private set; } = null!;
        public InjectionPart Spot { get; private set; } = null!;
        public GameObject Syringe { get; private set; } = null!;

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// The first row pushes too early, the third early and then again in time, and the last in time
    /// but with an object of another name.
    /// </summary>
    [Theory]
    [InlineData(InjectionPart.SyringeName, new[] { 0.5 }, false)]
    [InlineData(InjectionPart.SyringeName, new[] { 1.3 }, true)]
    [InlineData(InjectionPart.SyringeName, new[] { 0.5, 1.3 }, true)]
    [InlineData("Pencil", new[] { 1.3 }, false)]
    public void The_spot_takes_the_syringe_only_after_its_first_second(string name, double[] pushesAt, bool injected)
    {
        using var ward = new Ward(name);
        foreach (double at in pushesAt)
        {
            ward.Level.Host.RunUntil(() => Time.Elapsed >= at, 600);
            ward.Level.MoveTo(ward.Syringe, ward.Spot.Transform.Position);
            // A refused syringe is withdrawn, so that the later push enters the spot anew.
            if (!ward.Man.isInjected)
            {
                ward.Level.MoveTo(ward.Syringe, Away);
            }
        }

        Assert.Equal(injected, ward.Man.isInjected);
        Assert.Equal(injected, ward.Syringe.Transform.Parent == ward.Spot.Transform);
        // The spot switches itself off once used, so it should take nothing more.
        Assert.Equal(!injected, ward.Spot.Enabled);
    }

    [Fact]
    public void Once_injected_he_smiles_his_tint_fades_to_white_his_head_is_sprung_and_the_level_is_won()
    {
        using var ward = new Ward();
        // Past the spot's first second, during which a push would be refused.
        ward.Level.Host.RunSeconds(1.2);
        ward.Level.MoveTo(ward.Syringe, ward.Spot.Transform.Position);
        Assert.True(ward.Man.isInjected);
        ward.Level.Host.RunSeconds(1.5);

        var c = ward.Man.skinMaterial!.Color;
        // The fade is checked by bounds, not by an exact colour: red must have risen from 0.5 past
        // 0.7, blue from 0.4 past 0.65, and green above 0.9.
        Assert.True(c.R > Sick.R + 0.2f && c.B > Sick.B + 0.25f && c.G > Sick.G, $"colour {c}");
        Assert.Equal(1f, c.A);
        // The whole drive is compared, so the 20 and 300 must have survived the new spring.
        Assert.Equal(new JointDrive(InjectionMan.HeadSpring, 20f, 300f), ward.Joint.AngularXDrive);
        Assert.Equal(new JointDrive(InjectionMan.HeadSpring, 30f, 400f), ward.Joint.AngularYZDrive);
        Assert.Same(ward.Face.face_smile, ward.Face.face_current_target);
        Assert.Equal(1, ward.Level.Haptics.Played.Count(k => k == HapticKind.RigidImpact));
        // With the 1.5 seconds already run, the win has 3.7 seconds from the injection to appear.
        ward.Level.Host.RunSeconds(2.2);
        Assert.True(ward.Pages.Won);
    }
}
