using System.Numerics;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// The flight of a ball thrown from a hand that moves on a plane facing the camera. Such a throw
/// has no speed along the view at first: gravity alone carries the ball away from the camera, so
/// how long it takes to reach a target's depth is fixed by how far away that is, and the throw
/// only chooses where across the screen the ball is when it gets there.
/// </summary>
public static class BallFlight
{
    /// <summary>
    /// The velocity, square to <paramref name="viewForward"/>, that carries a ball from
    /// <paramref name="from"/> through <paramref name="to"/>, and how long it flies; zero when the
    /// target is not farther from the camera than the ball.
    /// </summary>
    public static (Vector3 Velocity, float Seconds) Lob(Vector3 from, Vector3 to, Vector3 viewForward, Vector3 gravity)
    {
        float away = Vector3.Dot(to - from, viewForward);
        float pull = Vector3.Dot(gravity, viewForward);
        if (away <= 0f || pull <= 1e-4f)
        {
            return (Vector3.Zero, 0f);
        }

        float t = MathF.Sqrt(2f * away / pull);
        return ((to - from - 0.5f * gravity * t * t) / t, t);
    }

    /// <summary>A lob at a target that moves: aimed at where it will be when the ball gets there.</summary>
    public static (Vector3 Velocity, float Seconds) Lob(Vector3 from, Func<float, Vector3> targetAhead, Vector3 viewForward, Vector3 gravity)
    {
        var (_, t) = Lob(from, targetAhead(0f), viewForward, gravity);
        return Lob(from, targetAhead(t), viewForward, gravity);
    }

    /// <summary>
    /// A throw helped toward the ideal one: a flick close to it (within <paramref name="reach"/>
    /// of its speed) is drawn most of the way onto it, fully within <paramref name="full"/>, less
    /// and less beyond, and a wild throw not at all.
    /// </summary>
    public static Vector3 Helped(Vector3 thrown, Vector3 ideal, float most, float full, float reach)
    {
        float speed = ideal.Length();
        if (speed < 1e-3f || reach <= full)
        {
            return thrown;
        }

        float off = Vector3.Distance(thrown, ideal) / speed;
        float share = off <= full ? most : off >= reach ? 0f : most * (reach - off) / (reach - full);
        return thrown + (ideal - thrown) * share;
    }
}
