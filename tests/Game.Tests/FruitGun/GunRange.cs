/*
 * Builds a small level holding a gun on a weightless hand and offers the targets that the gun
 * tests place in front of it. The constructor sets up the hand, muzzle, bullet template and end
 * pages inside the LevelFixture callback, then hands over to the test's own callback. After that a
 * test drives time with Seconds or Until and reads the outcome from the pages or from Flying. The
 * static builders take the SceneBuilder, so they are meant to be called from within that callback.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Gun;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FruitGun;

/// <summary>
/// A shooting range for the gun kit: a gun at the origin aiming down +Z, and whatever a test puts
/// in its way (fruit, a wall, a one-part person), each a still body at a given distance.
/// </summary>
internal sealed class GunRange : IDisposable
{
    public readonly LevelFixture Level;
    public GunShootGun Gun = null!;
    public GameObject Bullet = null!;
    public Rigidbody HandBody = null!;
    public GameObject Won = null!, Lost = null!;

    public GunRange(Action<SceneBuilder, GunRange>? props = null, bool playing = true, float shootDelayTime = 1.5f, float bulletSpeed = 3f)
    {
        Level = new LevelFixture(b =>
        {
            var hand = b.Object("RightHand");
            HandBody = hand.AddComponent<Rigidbody>();
            // Without gravity the hand stays at the origin until a shot kicks it, so the line of
            // fire does not sink while a test waits for the first shot.
            HandBody.UseGravity = false;
            var gun = b.Object("Gun", hand.Transform);
            var muzzle = b.Object("Muzzle", gun.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
            // The bullet is a template from which the gun makes its shots. It does not show up in
            // Flying: tests find no bullets there until the first shot.
            Bullet = b.Context.Objects.BuildTemplate(() =>
            {
                var go = new GameObject("Bullet") { Tag = GunShootBullet.BulletTag };
                var body = go.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.Mass = 0.05f;
                go.AddComponent<SphereCollider>().Radius = 0.03f;
                go.AddComponent<GunShootBullet>().bulletSpeed = bulletSpeed;
                return go;
            });
            Gun = gun.AddComponent<GunShootGun>();
            Gun.bulletCreatePoint = muzzle.Transform;
            Gun.bullet = Bullet;
            Gun.shootDelayTime = shootDelayTime;
            // The end pages, so a test tells a win from a loss once the end's delay has run.
            Won = b.Object("Complete");
            Won.SetActive(false);
            Lost = b.Object("Defeat");
            Lost.SetActive(false);
            // The fixture must already hold a UIController when this callback runs. Its two pages
            // are replaced by empty hidden objects whose active state is all a test needs.
            var ui = World.FindObjectOfType<Game.Flow.UIController>()!;
            ui.CompletePage = Won;
            ui.DefeatPage = Lost;
            // The test's props come last, so they can reach Gun and its muzzle through the range
            // passed in, as the sight test does.
            props?.Invoke(b, this);
        }, playing);
    }

    public void Seconds(double s) => Level.Host.RunSeconds(s);

    /// <summary>
    /// Seconds become a frame limit at 60 frames a second, with any fraction of a frame dropped: 1
    /// gives 60 frames. The result is false when the limit passes first.
    /// </summary>
    public bool Until(Func<bool> done, double seconds) => Level.Host.RunUntil(done, (int)(seconds * 60));

    public bool HasWon => Won.ActiveInHierarchy;

    public bool HasLost => Lost.ActiveInHierarchy;

    public static List<GunShootBullet> Flying() => World.FindObjectsOfType<GunShootBullet>();

    /// <summary>A still fruit tagged "Fruit" with two hidden halves, <paramref name="z"/> down the range.</summary>
    public static GunShootFruit Fruit(SceneBuilder b, float z, float x = 0f, bool managed = false)
    {
        var go = b.Object("Apple");
        go.Tag = GunShootBullet.FruitTag;
        go.Transform.Position = new Vector3(x, 0f, z);
        var body = go.AddComponent<Rigidbody>();
        // A kinematic body hangs at its height without falling, so the fruit is still on the line
        // of fire when the bullet arrives.
        body.IsKinematic = true;
        go.AddComponent<SphereCollider>().Radius = 0.1f;
        go.AddComponent<MeshRenderer>();
        var fruit = go.AddComponent<GunShootFruit>();
        fruit.isManager = managed;
        fruit.fruitParts = new[] { Half(b, go.Transform, -0.05f), Half(b, go.Transform, 0.05f) };
        return fruit;
    }

    private static GameObject Half(SceneBuilder b, Transform fruit, float x)
    {
        var half = b.Object("Half", fruit);
        half.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        half.AddComponent<Rigidbody>().UseGravity = false;
        // The half starts hidden and is shown only when the fruit bursts, which is what tests read
        // through ActiveSelf.
        half.SetActive(false);
        return half;
    }

    public static GameObject Wall(SceneBuilder b, float z)
    {
        var wall = b.Object("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.05f);
        return wall;
    }

    /// <summary>A person of one body part, held up until the ragdoll lets him go.</summary>
    public static GunShootRagdollPart Person(SceneBuilder b, float z, GameObject? blood = null)
    {
        var root = b.Object("Person");
        var part = b.Object("Chest", root.Transform);
        part.Tag = GunShootBullet.HumanPartTag;
        part.Transform.Position = new Vector3(0f, 0f, z);
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        part.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.2f);
        var ragdoll = root.AddComponent<RogdollController>();
        // The one part also serves as the hips, so the ragdoll and the part share a single
        // Rigidbody, and a test sees it let go when IsKinematic turns false.
        ragdoll.hipRigid = body;
        var p = part.AddComponent<GunShootRagdollPart>();
        p.bloodEffect = blood;
        return p;
    }

    public static GameObject Blood(SceneBuilder b) => b.Context.Objects.BuildTemplate(() => new GameObject("Blood"));

    public void Dispose() => Level.Dispose();
}
