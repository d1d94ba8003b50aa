using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// The balls of the sports levels, each a dynamic body named as the levels look it up, its
/// collider on the root and what is drawn of it under a child "Look" (popped in on its own when a
/// ball comes back to the hand).
/// </summary>
internal static class Balls
{
    public const string LookName = "Look";

    public static readonly Color Orange = Color.FromHex("#F2862E");
    public static readonly Color Seam = Color.FromHex("#5B3220");
    public static readonly Color Leather = Color.FromHex("#9A5330");

    public static GameObject Basketball(string name, Vector3 at, float radius)
    {
        var ball = Body(name, at, 0.25f);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Bounciness = 0.55f;
        sphere.Friction = 0.6f;
        var look = Look(ball);
        float d = radius * 2f;
        Props.Shape(PrimitiveType.Sphere, "Leather", look, Vector3.Zero, new Vector3(d), Orange);
        // Three seams round the ball, a hair proud of its skin.
        foreach (var euler in new[] { Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, 90f) })
        {
            Seamline(look, radius, euler);
        }

        return ball;
    }

    public static GameObject GolfBall(string name, Vector3 at, float radius)
    {
        var ball = Body(name, at, 0.05f);
        ball.GetComponent<Rigidbody>()!.ContinuousCollision = true;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Bounciness = 0.2f;
        sphere.Friction = 0.4f;
        var look = Look(ball);
        Props.Shape(PrimitiveType.Sphere, "Shell", look, Vector3.Zero, new Vector3(radius * 2f), Color.FromHex("#FFFFFF"));
        return ball;
    }

    /// <summary>A football lying along its own Z axis, pointed at both ends, with white laces on top.</summary>
    public static GameObject Football(string name, Vector3 at, float radius)
    {
        var ball = Body(name, at, 0.2f);
        var capsule = ball.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = radius * 3.2f;
        capsule.Direction = CapsuleDirection.Z;
        capsule.Bounciness = 0.35f;
        capsule.Friction = 0.7f;
        var look = Look(ball);
        float d = radius * 2f;
        Props.Shape(PrimitiveType.Sphere, "Leather", look, Vector3.Zero, new Vector3(d, d, d * 1.6f), Leather);
        var white = Color.FromHex("#FFF8EE");
        foreach (float z in new[] { -0.55f, 0.55f })
        {
            Props.Shape(PrimitiveType.Torus, "Stripe", look, new Vector3(0f, 0f, z * radius * 1.6f), new Vector3(d * 0.82f, d * 0.1f, d * 0.82f), white, new Vector3(90f, 0f, 0f));
        }

        Props.Shape(PrimitiveType.Box, "Lace", look, new Vector3(0f, radius * 0.98f, 0f), new Vector3(radius * 0.12f, radius * 0.06f, radius * 1.1f), white);
        for (int i = -2; i <= 2; i++)
        {
            Props.Shape(PrimitiveType.Box, "Stitch", look, new Vector3(0f, radius * 0.98f, i * radius * 0.2f), new Vector3(radius * 0.4f, radius * 0.07f, radius * 0.07f), white);
        }

        return ball;
    }

    /// <summary>The drawn part of a ball built here.</summary>
    public static Transform LookOf(GameObject ball) => ball.Transform.Find(LookName) ?? ball.Transform;

    private static GameObject Body(string name, Vector3 at, float mass)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = at;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.3f;
        return ball;
    }

    private static Transform Look(GameObject ball)
    {
        var look = new GameObject(LookName);
        look.Transform.SetParent(ball.Transform, false);
        return look.Transform;
    }

    private static void Seamline(Transform look, float radius, Vector3 euler)
    {
        var seam = Primitives.CreateObject(Primitives.Torus(radius * 1.005f, radius * 0.035f, 28, 5), "Seam", Seam, look);
        seam.Transform.LocalEulerAngles = euler;
        seam.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
