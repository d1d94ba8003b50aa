using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Motion;

/// <summary>
/// Sits on the main camera and poses it from the live virtual camera each frame (in the late
/// stage, after the rigs have followed their targets). When the live rig changes it cuts, or blends
/// from the pose it had over <see cref="DefaultBlend"/> (a shot's own blend time wins). The field of
/// view it outputs is the rig's lens times <see cref="FieldOfViewScale"/>, the factor a screen-fit
/// component sets, so that factor is never overwritten; the camera on the brain's object gets it.
/// With no live rig it leaves the camera alone.
/// </summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? live;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFov;
    private float blendTime;
    private CameraBlend blend = CameraBlend.Cut;
    private Camera? camera;

    /// <summary>Blend used when the priorities change the live rig. A cut unless set.</summary>
    public CameraBlend DefaultBlend { get; set; } = CameraBlend.Cut;

    /// <summary>Multiplies the lens's field of view (the tall-screen fit writes it).</summary>
    public float FieldOfViewScale { get; set; } = 1f;

    /// <summary>The field of view this frame, scale applied (degrees).</summary>
    public float FieldOfView { get; private set; } = 60f;

    /// <summary>Called with <see cref="FieldOfView"/> each frame the brain poses the camera, after the camera on this object got it.</summary>
    public Action<float>? FieldOfViewOutput { get; set; }

    public VirtualCamera? LiveCamera => live;

    public bool IsBlending => live != null && !blend.IsCut && blendTime < blend.Seconds;

    /// <summary>True when the current game has a brain on an active object.</summary>
    public static bool Exists => World.FindObjectOfType<CameraBrain>() != null;

    public static CameraBrain? Main => World.FindObjectOfType<CameraBrain>();

    protected internal override void OnEnabled() => Context.GetSystem<CameraRigSystem>().AddBrain(this);

    protected internal override void OnDisabled() => Context.GetSystem<CameraRigSystem>().RemoveBrain(this);

    internal void Pose(VirtualCamera? rig, float shotBlend, bool fromShot, float dt)
    {
        if (rig != live)
        {
            if (live != null || rig == null)
            {
                fromPosition = Transform.Position;
                fromRotation = Transform.Rotation;
                fromFov = FieldOfView / MathF.Max(FieldOfViewScale, 1e-6f);
                blend = live == null ? CameraBlend.Cut : fromShot ? new CameraBlend(shotBlend, DefaultBlend.Ease) : DefaultBlend;
            }
            else
            {
                blend = CameraBlend.Cut;
            }

            live = rig;
            blendTime = 0f;
        }
        else
        {
            blendTime += dt;
        }

        if (live == null)
        {
            return;
        }

        var pos = live.Transform.Position;
        var rot = live.Transform.Rotation;
        float fov = live.FieldOfView;
        if (!blend.IsCut && blendTime < blend.Seconds)
        {
            float w = Easing.Evaluate(blend.Ease, blendTime / blend.Seconds);
            pos = Vector3.Lerp(fromPosition, pos, w);
            rot = Quaternion.Slerp(fromRotation, rot, w);
            fov = fromFov + (fov - fromFov) * w;
        }

        Transform.SetPositionAndRotation(pos, rot);
        FieldOfView = fov * FieldOfViewScale;
        camera ??= GetComponent<Camera>();
        if (camera.Alive())
        {
            camera!.FieldOfView = FieldOfView;
        }

        FieldOfViewOutput?.Invoke(FieldOfView);
    }
}
