/*
 * Checks that RogdollController turns a body held up by kinematic rigidbodies into a falling one,
 * and what that does to the level. Ragdoll builds a hip with a chain of limbs and attaches the
 * controller. Two tests run it in the full game flow, to see the defeat page and that an earlier
 * win is kept. The last runs it in a bare level whose camera component has been destroyed.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Flow;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SharedComponents;

public sealed class RagdollTests
{
    /// <summary>A hip and a chain of limbs held up by kinematic bodies, each limb jointed to the one above.</summary>
    private static (Rigidbody Hip, Rigidbody[] Parts) Ragdoll(Engine.Scenes.SceneBuilder b, int limbs, bool hipSet, out RogdollController controller, bool hiddenLimb = false)
    {
        var root = b.Object("Person");
        var hipObject = b.Object("Hips", root.Transform);
        hipObject.Transform.Position = new Vector3(0f, 2f, 0f);
        var hip = hipObject.AddComponent<Rigidbody>();
        hip.IsKinematic = true;
        hipObject.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.2f, 0.2f);
        var parts = new Rigidbody[limbs];
        // Each limb is both child of and jointed to the one before it, starting from the hip.
        // Three limbs hang at heights 1.7, 1.4 and 1.1.
        var above = hip;
        for (int i = 0; i < limbs; i++)
        {
            var limb = b.Object("Limb" + i, above.Transform);
            limb.Transform.Position = new Vector3(0f, 1.7f - 0.3f * i, 0f);
            parts[i] = limb.AddComponent<Rigidbody>();
            parts[i].IsKinematic = true;
            limb.AddComponent<CapsuleCollider>().Radius = 0.05f;
            limb.AddComponent<CharacterJoint>().ConnectedBody = above;
            above = parts[i];
        }

        // The last limb is hidden before the controller is added, so its part search has to
        // include inactive objects. The count is checked because parts[^1] throws on an empty
        // array.
        if (hiddenLimb && limbs > 0)
        {
            parts[^1].GameObject.SetActive(false);
        }

        controller = root.AddComponent<RogdollController>();
        // When this is skipped hipRigid stays null, and the controller has no hip to release.
        if (hipSet)
        {
            controller.hipRigid = hip;
        }

        return (hip, parts);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(3, false, false)]
    [InlineData(0, true, false)]
    [InlineData(2, true, true)]
    public void A_hit_body_goes_limp_and_the_level_is_lost(int limbs, bool hipSet, bool hiddenLimb)
    {
        (Rigidbody Hip, Rigidbody[] Parts) person = (null!, null!);
        RogdollController ragdoll = null!;
        using var h = FlowHarness.Start();
        // Set before Enter so that the level is built with the person in it; person and ragdoll
        // are null until this callback has run.
        h.LevelContent = (b, _) => person = Ragdoll(b, limbs, hipSet, out ragdoll, hiddenLimb);
        h.Enter();
        h.StartPlaying();

        // The controller finds the limbs by itself, in order from the hip down and including a
        // hidden one, but does not list the hip among them.
        Assert.Equal(person.Parts, ragdoll.ragdollPartRigids);
        Assert.Equal(person.Parts.Select(p => p.GetComponent<CharacterJoint>()), ragdoll.characterJoints);
        // Half a second without a hit shows that the body stays up until BeginRagdoll, so the fall
        // below is caused by that call.
        h.RunSeconds(0.5);
        Assert.Equal(2f, person.Hip.Transform.Position.Y, 3);

        ragdoll.BeginRagdoll();
        h.RunSeconds(2.2);

        Assert.True(h.Camera.isEnd);
        Assert.True(h.Active(h.UI.DefeatPage));
        // Only a hip given through hipRigid is released. Otherwise it stays kinematic at height 2,
        // while the limbs are let go in either case.
        Assert.Equal(hipSet, !person.Hip.IsKinematic);
        Assert.Equal(hipSet, person.Hip.Transform.Position.Y < 1.5f);
        Assert.All(person.Parts, p => Assert.False(p.IsKinematic));
        // Without its hip the body hangs limp from it; with it the whole body drops.
        if (hipSet)
        {
            // A hidden limb is made non-kinematic as well, but its height is not checked, because
            // an inactive object is not simulated.
            Assert.All(person.Parts.Where(p => p.GameObject.ActiveInHierarchy), p => Assert.True(p.Transform.Position.Y < 1.2f, $"{p.Name} still at {p.Transform.Position}"));
        }
        else
        {
            Assert.Equal(2f, person.Hip.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void A_body_hit_after_the_win_still_falls_but_the_win_stands()
    {
        (Rigidbody Hip, Rigidbody[] Parts) person = (null!, null!);
        RogdollController ragdoll = null!;
        using var h = FlowHarness.Start();
        h.LevelContent = (b, _) => person = Ragdoll(b, 2, true, out ragdoll);
        h.Enter();
        h.StartPlaying();
        // The win comes before the hit. The 2.5 seconds below are longer than the 2.2 in which a
        // hit otherwise brings up the defeat page, so a late defeat would show.
        h.Camera.Win(0f);

        ragdoll.BeginRagdoll();
        h.RunSeconds(2.5);

        Assert.True(h.Active(h.UI.CompletePage));
        Assert.False(h.Active(h.UI.DefeatPage));
        Assert.True(person.Hip.Transform.Position.Y < 1.5f);
    }

    [Fact]
    public void With_no_level_end_controller_the_body_still_falls()
    {
        (Rigidbody Hip, Rigidbody[] Parts) person = (null!, null!);
        RogdollController ragdoll = null!;
        using var level = new LevelFixture(b => person = Ragdoll(b, 1, true, out ragdoll));
        Destroy(level.Camera);
        // A frame passes so that the destroyed component is really gone before the hit looks for
        // it.
        level.Host.RunFrame();

        ragdoll.BeginRagdoll();
        level.Host.RunSeconds(1);

        Assert.True(person.Hip.Transform.Position.Y < 1.5f);
    }

    private static void Destroy(Component c) => World.Destroy(c);
}
