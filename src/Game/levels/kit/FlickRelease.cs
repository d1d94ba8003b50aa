using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Something held in the hand that a flick throws: it rides in the hand on a joint until the hand
/// moves faster than <see cref="releaseSpeed"/>, and leaves it at the height of that flick, the
/// first step the hand slows down, flying on with the hand's speed. Slower moves only carry it.
/// </summary>
public sealed class FlickRelease : Component
{
    public FixedJoint? hold;
    public Rigidbody? handBody;
    public float releaseSpeed = 1.6f;
    public float peakSpeed;
    public bool isReleased;

    /// <summary>
    /// The view's depth: a throw keeps none of the hand's speed along it, so the item flies across
    /// the screen the way the player flicked, not off toward or away from the camera.
    /// </summary>
    public Vector3 depthAxis;

    private Rigidbody? body;

    protected override void OnCreate() => body = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (isReleased || handBody == null || !hold.Alive())
        {
            return;
        }

        float speed = handBody.Velocity.Length();
        if (speed >= peakSpeed && speed >= releaseSpeed)
        {
            peakSpeed = speed;
            return;
        }

        if (peakSpeed >= releaseSpeed)
        {
            Release();
        }
    }

    private void Release()
    {
        isReleased = true;
        var throwVelocity = handBody!.Velocity;
        if (depthAxis.LengthSquared() > 1e-6f)
        {
            var axis = Vector3.Normalize(depthAxis);
            throwVelocity -= axis * Vector3.Dot(throwVelocity, axis);
        }

        // Off at once: a joint only destroyed at the frame's end would still tug the item back this step.
        hold!.Enabled = false;
        Destroy(hold);
        hold = null;
        if (body != null)
        {
            body.Velocity = throwVelocity;
        }

        PlatformServices.Haptics(Context).Play(HapticKind.LightImpact);
    }
}
