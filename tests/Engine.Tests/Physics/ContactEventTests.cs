/*
 * Checks which collision and trigger callbacks reach components, what they carry and how often
 * they come. The main theory selects a branch of Build by case name; the branch creates objects,
 * attaches ContactLog components, fills expected and may set during. The scene is then driven by
 * during, or for two seconds without it, and each expectation is looked up in logs by object name.
 * Build has to finish inside the PhysicsScene constructor, because during is read straight
 * afterwards. The remaining tests examine single callbacks through a ContactLog or through probes
 * that write into a list owned by the test.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;

namespace Handful.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// Each case builds a little scene, runs it, and names calls that must and must not have
    /// reached a logged object ("Object>Call:Other"; a leading '!' means never).
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "dynamic ball on static floor",
        "kinematic box through static trigger",
        "dynamic ball through static trigger",
        "static collider in static trigger",
        "kinematic box on static floor",
        "compound child collider in trigger",
        "disabled collider",
        "layer matrix off",
        "ignored pair",
        "kinematic trigger over dynamic ball",
        "dynamic bullet moved by position writes into kinematic part",
        "kinematic trigger into static trigger",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EventsReachBothParticipants(string name)
    {
        var logs = new Dictionary<string, ContactLog>();
        string[] expected = Array.Empty<string>();
        // Left null when the objects meet by themselves, through falling or by overlapping from
        // the start; otherwise it both moves things and runs the scene.
        Action<PhysicsScene>? during = null;

        // Logs are keyed by object name, so names must be unique within a case, and only a logged
        // object may stand left of '>' in an expectation; any other name fails the lookup.
        ContactLog Log(GameObject go) => logs[go.Name] = go.AddComponent<ContactLog>();

        void Build(SceneBuilder b)
        {
            // A new case needs the same string here and in Cases, and its branch must fill
            // expected, which starts empty and would otherwise leave nothing to check.
            switch (name)
            {
                case "dynamic ball on static floor":
                    Log(PhysicsScene.Floor(b));
                    Log(PhysicsScene.Ball(b, "Ball", new Vector3(0, 2, 0)));
                    expected = new[] { "Ball>CollisionEnter:Floor", "Floor>CollisionEnter:Ball", "Ball>CollisionStay:Floor", "Floor>CollisionStay:Ball" };
                    break;
                case "kinematic box through static trigger":
                    Log(Zone(b, new Vector3(0, 0, 0)));
                    Log(PhysicsScene.Box(b, "Beam", new Vector3(-5, 0, 0), kinematic: true));
                    // The log is looked up when the lambda runs, after Build has filled the
                    // dictionary. Sweeping from -5 to 5 crosses the zone, which spans -1 to 1, and
                    // leaves it, so exits are expected too.
                    during = s => Sweep(s, logsObject: logs["Beam"].GameObject, from: -5, to: 5);
                    expected = new[] { "Zone>TriggerEnter:Beam", "Beam>TriggerEnter:Zone", "Zone>TriggerStay:Beam", "Zone>TriggerExit:Beam", "Beam>TriggerExit:Zone" };
                    break;
                case "dynamic ball through static trigger":
                    Log(Zone(b, new Vector3(0, 0, 0)));
                    // There is no floor here: the ball falls through the zone and is clear of its
                    // lower side after about a second, well within the two seconds run.
                    Log(PhysicsScene.Ball(b, "Ball", new Vector3(0, 3, 0), 0.25f));
                    expected = new[] { "Zone>TriggerEnter:Ball", "Ball>TriggerEnter:Zone", "Zone>TriggerExit:Ball", "Ball>TriggerExit:Zone" };
                    break;
                case "static collider in static trigger":
                    Log(Zone(b, Vector3.Zero));
                    // Neither object has a body. They overlap from the start, yet a pair of static
                    // colliders must send no trigger calls.
                    Log(PhysicsScene.Ball(b, "Rock", Vector3.Zero, 0.25f, withBody: false));
                    expected = new[] { "!Zone>TriggerEnter:Rock", "!Rock>TriggerEnter:Zone" };
                    break;
                case "kinematic box on static floor":
                    Log(PhysicsScene.Floor(b));
                    // Centred at 0.4, the unit box reaches 0.1 below the floor's surface. Even
                    // this overlap must report nothing, as neither side is dynamic.
                    Log(PhysicsScene.Box(b, "Lift", new Vector3(0, 0.4f, 0), kinematic: true));
                    expected = new[] { "!Lift>CollisionEnter:Floor", "!Floor>CollisionEnter:Lift" };
                    break;
                case "compound child collider in trigger":
                    {
                        Log(Zone(b, Vector3.Zero));
                        var hand = b.Object("Hand");
                        hand.Transform.Position = new Vector3(-5, 0, 0);
                        // The body sits on Hand and the collider on its child Blade, so this case
                        // tells apart the two objects that could be notified or named.
                        hand.AddComponent<Rigidbody>().IsKinematic = true;
                        Log(hand);
                        var blade = b.Object("Blade", hand.Transform);
                        blade.Transform.LocalPosition = new Vector3(0, 0, 0);
                        blade.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 1f);
                        Log(blade);
                        // The sweep stops inside the zone, so no exit is expected.
                        during = s => Sweep(s, hand, -5, 0);
                        // The zone is told of the collider's own object, Blade, while the call
                        // itself arrives both at Blade and at Hand, which owns the body.
                        expected = new[] { "Zone>TriggerEnter:Blade", "Blade>TriggerEnter:Zone", "Hand>TriggerEnter:Zone" };
                        break;
                    }

                case "disabled collider":
                    {
                        Log(PhysicsScene.Floor(b));
                        var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 2, 0));
                        ball.GetComponent<SphereCollider>()!.Enabled = false;
                        Log(ball);
                        expected = new[] { "!Ball>CollisionEnter:Floor", "!Floor>CollisionEnter:Ball" };
                        break;
                    }

                case "layer matrix off":
                    {
                        var floor = PhysicsScene.Floor(b);
                        floor.Layer = 9;
                        Log(floor);
                        var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 2, 0));
                        ball.Layer = 8;
                        Log(ball);
                        // The full name is needed because plain Physics would resolve to this test
                        // namespace. The rule is set during the build, before the ball can reach
                        // the floor.
                        Handful.Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
                        expected = new[] { "!Ball>CollisionEnter:Floor", "!Floor>CollisionEnter:Ball" };
                        break;
                    }

                case "ignored pair":
                    {
                        var floor = PhysicsScene.Floor(b);
                        Log(floor);
                        var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 2, 0));
                        Log(ball);
                        // The pair is ignored on the finished scene while the ball is still in the
                        // air. Since during replaces the default run, it must run the two seconds
                        // itself.
                        during = s =>
                        {
                            Handful.Engine.Physics.Physics.IgnoreCollision(floor.GetComponent<Collider>()!, ball.GetComponent<Collider>()!);
                            s.RunSeconds(2);
                        };
                        expected = new[] { "!Ball>CollisionEnter:Floor", "!Floor>CollisionEnter:Ball" };
                        break;
                    }

                case "dynamic bullet moved by position writes into kinematic part":
                    {
                        Log(PhysicsScene.Box(b, "Head", Vector3.Zero, kinematic: true));
                        var bullet = PhysicsScene.Ball(b, "Bullet", new Vector3(-3, 0, 0), 0.1f);
                        // Sweep keeps the object's current height, so gravity would make the
                        // bullet sink away from its line between writes.
                        bullet.GetComponent<Rigidbody>()!.UseGravity = false;
                        Log(bullet);
                        // Each write advances 0.05 m, so the 0.1 m bullet meets the head's face at
                        // x = -0.5 when its centre is at -0.6 and is then pushed on inside. The
                        // contact has to be reported although no velocity was assigned.
                        during = s => Sweep(s, bullet, -3, 0);
                        expected = new[] { "Bullet>CollisionEnter:Head", "Head>CollisionEnter:Bullet" };
                        break;
                    }

                case "kinematic trigger into static trigger":
                    {
                        Log(Zone(b, Vector3.Zero));
                        var sensor = PhysicsScene.Box(b, "Sensor", new Vector3(-5, 0, 0), kinematic: true);
                        // Two triggers do notify each other when one of them has a body, unlike
                        // the pair of static colliders above.
                        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
                        Log(sensor);
                        during = s => Sweep(s, sensor, -5, 0);
                        expected = new[] { "Zone>TriggerEnter:Sensor", "Sensor>TriggerEnter:Zone", "Zone>TriggerStay:Sensor" };
                        break;
                    }

                case "kinematic trigger over dynamic ball":
                    {
                        PhysicsScene.Floor(b);
                        Log(PhysicsScene.Ball(b, "Ball", new Vector3(0, 0.25f, 0), 0.25f));
                        // The sensor spans heights 0 to 1 and so passes over the ball resting on
                        // the floor at 0.25.
                        var sensor = PhysicsScene.Box(b, "Sensor", new Vector3(-5, 0.5f, 0), kinematic: true);
                        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
                        Log(sensor);
                        during = s => Sweep(s, sensor, -5, 5);
                        // The last entry demands that a trigger is felt only as a trigger: the
                        // ball must get no collision call from it.
                        expected = new[] { "Sensor>TriggerEnter:Ball", "Ball>TriggerEnter:Sensor", "Sensor>TriggerExit:Ball", "!Ball>CollisionEnter:Sensor" };
                        break;
                    }
            }
        }

        using var scene = new PhysicsScene(Build);
        if (during != null)
        {
            during(scene);
        }
        else
        {
            scene.RunSeconds(2);
        }

        foreach (var e in expected)
        {
            bool never = e.StartsWith('!');
            // "!Ball>CollisionEnter:Floor" gives never = true and the parts "Ball" and
            // "CollisionEnter:Floor"; the second must match a logged call exactly.
            var parts = e.TrimStart('!').Split('>');
            var calls = logs[parts[0]].Calls;
            // Passes when exactly one of the two holds: the call is present and wanted, or absent
            // and forbidden.
            Assert.True(never != calls.Contains(parts[1]), $"{name}: expected {e}; {parts[0]} got [{string.Join(", ", calls.Distinct())}]");
        }
    }

    /// <summary>
    /// Builds a 2 m trigger cube without a body. Its name is fixed, so a case can log only one
    /// zone.
    /// </summary>
    private static GameObject Zone(SceneBuilder b, Vector3 at)
    {
        var zone = b.Object("Zone");
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        return zone;
    }

    /// <summary>
    /// Moves the object along X by writing its Transform, one write per frame, keeping its current
    /// Y and Z.
    /// </summary>
    private static void Sweep(PhysicsScene s, GameObject logsObject, float from, float to)
    {
        // Both ends are included, making 61 writes. A 10 m sweep advances about 0.17 m per write,
        // too little to jump over the 2 m zone.
        for (int i = 0; i <= 60; i++)
        {
            var p = logsObject.Transform.Position;
            logsObject.Transform.Position = new Vector3(from + (to - from) * i / 60f, p.Y, p.Z);
            s.Host.RunFrame();
        }

        // The extra time lets calls caused by the last position arrive before the logs are read.
        s.RunSeconds(0.2);
    }

    [Fact]
    public void ImpactReportsTheVelocityFromBeforeTheSolverAndAnUpwardNormal()
    {
        ContactLog log = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            log = PhysicsScene.Ball(b, "Ball", new Vector3(0, 3, 0)).AddComponent<ContactLog>();
        });

        scene.RunSeconds(2);

        Assert.Single(log.EnterVelocities);
        // After the solver the ball's downward speed would be close to zero, so a limit of -3
        // tells the two readings apart.
        Assert.True(log.EnterVelocities[0].Y < -3f, $"impact velocity {log.EnterVelocities[0]}");
        // The normal points from the floor towards the ball, the object receiving the call.
        Assert.True(log.EnterNormals[0].Y > 0.9f, $"normal {log.EnterNormals[0]}");
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));
    }

    [Fact]
    public void BodyVelocityReadInsideTheImpactCallbackStillMovesDown()
    {
        var seen = new List<float>();
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 3, 0));
            ball.AddComponent<VelocityProbe>().Seen = seen;
        });

        scene.RunSeconds(2);

        Assert.NotEmpty(seen);
        // Only the first impact counts. Unlike the test above, the value comes from the Rigidbody
        // itself, so the body must still show its incoming velocity while the callback runs.
        Assert.True(seen[0] < -0.01f);
    }

    private sealed class VelocityProbe : Component
    {
        public List<float> Seen = null!;

        protected internal override void OnCollisionEnter(Collision collision) => Seen.Add(GetComponent<Rigidbody>()!.Velocity.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingATriggerByDeactivationOrDestructionSendsNoExit(bool destroy)
    {
        ContactLog zone = null!;
        GameObject bill = null!;
        using var scene = new PhysicsScene(b =>
        {
            zone = Zone(b, Vector3.Zero).AddComponent<ContactLog>();
            // Bill is small, kinematic and centred in the zone, so it stays inside until the test
            // removes it.
            bill = PhysicsScene.Box(b, "Bill", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), kinematic: true);
        });
        scene.RunSeconds(0.2);
        Assert.Contains("TriggerEnter:Bill", zone.Calls);
        Assert.Contains("TriggerStay:Bill", zone.Calls);

        if (destroy)
        {
            World.Destroy(bill);
        }
        else
        {
            bill.SetActive(false);
        }

        scene.RunSeconds(0.5);
        Assert.DoesNotContain("TriggerExit:Bill", zone.Calls);
        // The count is taken after the removal has taken effect; it must then stand still, showing
        // that the pair was dropped and not just left without an exit.
        int stays = zone.Count("TriggerStay:Bill");
        scene.RunSeconds(0.2);
        Assert.Equal(stays, zone.Count("TriggerStay:Bill"));

        // Only the deactivated object can return; a destroyed one is gone for good.
        if (!destroy)
        {
            // Back in the zone it enters afresh.
            bill.SetActive(true);
            scene.RunSeconds(0.1);
            // One enter from the start and one from the return, although no exit came between
            // them.
            Assert.Equal(2, zone.Count("TriggerEnter:Bill"));
        }
    }

    [Fact]
    public void TriggerStayArrivesOncePerStep()
    {
        ContactLog zone = null!;
        using var scene = new PhysicsScene(b =>
        {
            zone = Zone(b, Vector3.Zero).AddComponent<ContactLog>();
            PhysicsScene.Box(b, "Bill", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), kinematic: true);
        });
        scene.RunSteps(1);
        // The first step brings the enter; clearing the log leaves only the calls of the ten steps
        // that follow.
        zone.Calls.Clear();

        scene.RunSteps(10);

        Assert.Equal(10, zone.Count("TriggerStay:Bill"));
    }

    [Fact]
    public void CallbackExposesTheCollidersOwnObjectAndItsAttachedBody()
    {
        var seen = new List<(string Collider, string? Parent, string? Body)>();
        using var scene = new PhysicsScene(b =>
        {
            var zone = Zone(b, Vector3.Zero);
            zone.AddComponent<TriggerProbe>().Seen = seen;
            var hand = b.Object("RightHand");
            hand.Transform.Position = new Vector3(0, 0, 0);
            hand.AddComponent<Rigidbody>().IsKinematic = true;
            var claw = b.Object("RightHand.Claw", hand.Transform);
            // The collider is on the child and the body on its parent, so the three names in the
            // tuple come from different routes.
            claw.AddComponent<SphereCollider>().Radius = 0.2f;
        });

        scene.RunSteps(2);

        Assert.Contains(("RightHand.Claw", "RightHand", "RightHand"), seen);
    }

    private sealed class TriggerProbe : Component
    {
        public List<(string, string?, string?)> Seen = null!;

        /// <summary>
        /// A root object has no parent and a collider may have no body; such entries are recorded
        /// as null instead of throwing inside the callback.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) =>
            Seen.Add((other.GameObject.Name, other.Transform.Parent?.Name, other.AttachedRigidbody?.GameObject.Name));
    }

    [Fact]
    public void RestingContactKeepsReportingStayWhileTheBodySleeps()
    {
        ContactLog log = null!;
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            var box = PhysicsScene.Box(b, "Kibble", new Vector3(0, 0.5f, 0));
            body = box.GetComponent<Rigidbody>()!;
            log = box.AddComponent<ContactLog>();
        });
        scene.RunSeconds(3);
        Assert.True(body.IsSleeping);
        int before = log.Count("CollisionStay:Floor");

        scene.RunSteps(10);

        // Exactly one stay per step must keep coming although the sleeping box no longer moves,
        // and falling asleep must not be taken for the end of the contact.
        Assert.Equal(before + 10, log.Count("CollisionStay:Floor"));
        Assert.DoesNotContain("CollisionExit:Floor", log.Calls);
    }
}
