using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;

namespace Handful.Game.Services;

/// <summary>
/// Widens the camera on screens taller than 9:16, so a level framed for a 1080 x 1920 portrait
/// view keeps its whole width. Runs once, at start.
/// </summary>
public sealed class CameraAdjust : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public Camera? this_camera;
    public float origin_fov;
    public float testFov;

    /// <summary>The factor for a screen: 1 up to 9:16, else the height the width would need at 9:16 over 1920.</summary>
    public static float FitFactor(int width, int height)
    {
        float h = ReferenceHeight;
        if (width > 0 && (float)height / width > ReferenceHeight / ReferenceWidth)
        {
            h = MathF.Round(ReferenceWidth / width * height, MidpointRounding.ToEven);
        }

        return h / ReferenceHeight;
    }

    protected override void OnStart()
    {
        this_camera = GetComponent<Camera>();
        if (this_camera == null)
        {
            return;
        }

        origin_fov = this_camera.FieldOfView;
        testFov = FitFactor(Screen.Width, Screen.Height);

        // With a camera brain the lens comes from the live rig each frame, so the brain carries
        // the factor. The camera itself is widened too, for the frames no rig is live: the brain
        // overwrites the camera's lens whenever one is, so the two never compound.
        var brain = GetComponent<CameraBrain>() ?? CameraBrain.Main;
        if (brain != null)
        {
            brain.FieldOfViewScale = testFov;
        }

        this_camera.FieldOfView *= testFov;
        testFov = this_camera.FieldOfView;
    }
}
