/*
 * Gives physics tests a running headless game around a single scene, and a component that records
 * what the physics reports. A test passes a build action that fills the scene, often through the
 * static Floor, Box and Ball helpers, then advances time and reads the results. Objects made in
 * the build action are usually caught in outer variables for the checks afterwards. The scene owns
 * both the host and its temporary data folder, so it must be disposed.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Physics;

/// <summary>A headless game with one scene built by the test, plus shorthands for physics objects.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly TempFolder folder = new("physics");

    public PhysicsScene(Action<SceneBuilder> build)
    {
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "test", build),
        });
    }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public PhysicsWorld World => Context.GetSystem<PhysicsWorld>();

    /// <summary>Runs physics steps (three frames make five steps at 60 frames and 50 steps a second).</summary>
    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Counts by the physics clock and not by frames, because a frame need not contain a step. The
    /// target is relative to the current count, so repeated calls add up, and a count of zero or
    /// less runs no frame.
    /// </summary>
    public void RunSteps(int steps)
    {
        long target = Context.Clock.StepCount + steps;
        while (Context.Clock.StepCount < target)
        {
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        // The host works with the folder as its data folder, so it is shut down before the folder
        // is removed.
        Host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The y given is the height of the top surface. The box is 1 thick and centred on its object,
    /// so it is lowered by half: y = 0 puts the centre at -0.5 and the top at 0. No Rigidbody is
    /// added, so the floor is a collider alone.
    /// </summary>
    public static GameObject Floor(SceneBuilder b, float y = 0f, float size = 40f)
    {
        var go = b.Object("Floor");
        go.Transform.Position = new Vector3(0, y - 0.5f, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return go;
    }

    public static GameObject Box(SceneBuilder b, string name, Vector3 at, Vector3? size = null, bool kinematic = false, Transform? parent = null)
    {
        var go = b.Object(name, parent);
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        go.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return go;
    }

    /// <summary>
    /// The position is the ball's centre, so one resting on a floor at 0 needs a height equal to
    /// its radius. Without a body it is a bare collider.
    /// </summary>
    public static GameObject Ball(SceneBuilder b, string name, Vector3 at, float radius = 0.5f, bool withBody = true)
    {
        var go = b.Object(name);
        go.Transform.Position = at;
        if (withBody)
        {
            go.AddComponent<Rigidbody>();
        }

        go.AddComponent<SphereCollider>().Radius = radius;
        return go;
    }
}

/// <summary>Writes down every contact and trigger call it gets, as "Kind:other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Calls { get; } = new();

    public List<Vector3> EnterVelocities { get; } = new();

    public List<Vector3> EnterNormals { get; } = new();

    /// <summary>
    /// Matches the whole entry, kind and name together, as in "CollisionEnter:Floor".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("CollisionEnter:" + collision.GameObject.Name);
        EnterVelocities.Add(collision.ThisVelocity);
        // A normal is noted only when the collision has a contact point, so EnterNormals can be
        // shorter than EnterVelocities and the two must not be paired by index.
        if (collision.ContactCount > 0)
        {
            EnterNormals.Add(collision.GetContact(0).Normal);
        }
    }

    protected internal override void OnCollisionStay(Collision collision) => Calls.Add("CollisionStay:" + collision.GameObject.Name);

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add("CollisionExit:" + collision.GameObject.Name);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.GameObject.Name);

    protected internal override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay:" + other.GameObject.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.GameObject.Name);
}
