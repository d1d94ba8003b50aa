/*
 * Checks two rendering rules in the headless host: the matrix a billboard gives for a view, and
 * the refusal of a screenshot where there is no window. The billboard's matrix is probed by
 * sending known points and directions through it, so nothing has to be drawn.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

public sealed class BillboardTests
{
    [Fact]
    public void Billboard_turns_its_face_to_the_camera_at_its_size()
    {
        Billboard? sign = null;
        using var host = Headless.Run(() =>
        {
            sign = new GameObject("Emoji").AddComponent<Billboard>();
            sign.Transform.Position = new Vector3(1, 2, 3);
            sign.Size = new Vector2(0.5f, 0.25f);
        });
        // Aims the view from its own position straight at the sign.
        var view = new RenderView(new Vector3(-4, 5, -6), EulerMath.LookRotation(new Vector3(1, 2, 3) - new Vector3(-4, 5, -6), Vector3.UnitY));
        var m = sign!.MatrixForView(view);
        // The visible face looks along -Z in the billboard's own space. TransformNormal ignores
        // translation, and normalizing removes the scale, which leaves the direction alone.
        var normal = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, m));
        // A dot product above 0.9999 allows less than one degree between the face and the
        // direction to the camera.
        Assert.True(Vector3.Dot(normal, Vector3.Normalize(view.Position - new Vector3(1, 2, 3))) > 0.9999f);
        Assert.Equal(new Vector3(1, 2, 3), Vector3.Transform(Vector3.Zero, m));
        // The length of a transformed unit axis is the scale along it, so X must give the width
        // and Y the height.
        Assert.Equal(0.5f, Vector3.TransformNormal(Vector3.UnitX, m).Length(), 4);
        Assert.Equal(0.25f, Vector3.TransformNormal(Vector3.UnitY, m).Length(), 4);
    }

    [Fact]
    public void Screenshots_need_the_window()
    {
        using var dir = new TempFolder("capture");
        using var host = Headless.Run(() => { });
        // The capture call takes no context argument, so this host's context is made the current
        // one first.
        host.Context.MakeCurrent();
        Assert.False(ScreenCapture.CaptureScreenshot(Path.Combine(dir.Path, "never.png")));
    }
}
