/*
 * Tests the conversions between screen pixels and world points, the picking ray and the choice of
 * main camera. Cameras are built in the action given to Headless.Run, and each test makes the
 * host's context current before it queries them. Screen points are pixels from the bottom left,
 * with Z holding the depth along the camera's forward axis. The conversions are checked against
 * each other and also against hand-worked values, since a round trip alone would not notice a
 * mirrored axis.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static Camera MakeCamera(float fov, bool parented)
    {
        Transform? parent = null;
        if (parented)
        {
            parent = new GameObject("Rig").Transform;
            parent.Position = new Vector3(2, 1, -3);
            parent.Rotation = EulerMath.FromEuler(0, 30, 0);
            parent.LocalScale = new Vector3(2, 2, 2);
        }

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Joining the rig with false comes before the local pose is set, so the same local numbers
        // serve both cases. With a parent, the rig's offset, 30 degree turn and scale of 2 also
        // enter the world pose.
        if (parent != null)
        {
            cam.Transform.SetParent(parent, false);
        }

        cam.Transform.LocalPosition = new Vector3(0, 2, -5);
        cam.Transform.LocalRotation = EulerMath.FromEuler(20, -10, 5);
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// On the 540 by 960 screen these rows take the centre, the bottom left corner, the top right
    /// corner and an off-centre pixel, with differing fields of view and depths.
    /// </summary>
    [Theory]
    [InlineData(60f, false, 270f, 480f, 5f)]
    [InlineData(60f, true, 0f, 0f, 0.5f)]
    [InlineData(35f, true, 540f, 960f, 12f)]
    [InlineData(90f, false, 100f, 800f, 2f)]
    public void Screen_to_world_and_back_lands_on_the_same_pixel_and_depth(float fov, bool parented, float x, float y, float depth)
    {
        Vector3 back = default, world = default;
        Camera? cam = null;
        using var host = Headless.Run(() =>
        {
            cam = MakeCamera(fov, parented);
        }, width: 540, height: 960);
        host.Context.MakeCurrent();
        world = cam!.ScreenToWorldPoint(x, y, depth);
        back = cam.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
        // The depth is measured along the view, not as a distance.
        Assert.Equal(depth, Vector3.Dot(world - cam.Transform.Position, cam.Transform.Forward), 3);
    }

    [Fact]
    public void World_axes_map_left_handed_onto_the_screen()
    {
        Camera? cam = null;
        using var host = Headless.Run(() =>
        {
            cam = new GameObject("Cam").AddComponent<Camera>();
        }, width: 400, height: 800);
        host.Context.MakeCurrent();
        var ahead = cam!.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The point lies on the view axis, so it lands at half of 400 by 800, and Z keeps the
        // depth of 10.
        Assert.Equal(new Vector3(200, 400, 10), ahead);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 200, "+X is to the right");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 400, "+Y is up (origin bottom left)");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -10)).Z < 0, "behind the camera has negative depth");
        // The top edge of the view is half the vertical field of view up.
        float top = 10f * MathF.Tan(30f * EulerMath.Deg2Rad);
        // At depth 10, half of a 60 degree view reaches 10 × tan 30° ≈ 5.77 up, which must land on
        // row 800. This relies on the new camera's default field of view.
        Assert.Equal(800f, cam.WorldToScreenPoint(new Vector3(0, top, 10)).Y, 2);
    }

    [Fact]
    public void Ray_through_a_pixel_starts_on_the_near_plane_and_passes_its_world_points()
    {
        Camera? cam = null;
        using var host = Headless.Run(() => cam = MakeCamera(50f, true));
        host.Context.MakeCurrent();
        var pixel = new Vector2(123, 456);
        var ray = cam!.ScreenPointToRay(pixel);
        Assert.Equal(cam.NearClipPlane, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 3);
        // A second point on the same pixel, 20 deep, must lie in the ray's direction from its
        // origin.
        var far = cam.ScreenToWorldPoint(pixel.X, pixel.Y, 20f);
        var towards = Vector3.Normalize(far - ray.Origin);
        Assert.True(Vector3.Dot(towards, ray.Direction) > 0.99999f);
    }

    [Fact]
    public void Main_camera_is_the_enabled_tagged_one_else_the_first()
    {
        Camera? plain = null, tagged = null;
        using var host = Headless.Run(() =>
        {
            plain = new GameObject("Plain").AddComponent<Camera>();
            tagged = new GameObject("Tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        });
        host.Context.MakeCurrent();
        Assert.Same(tagged, Camera.Main);
        // Switching off the tagged camera makes the lookup fall back to the plain one;
        // deactivating that one's object as well leaves no candidate, hence null.
        tagged!.Enabled = false;
        Assert.Same(plain, Camera.Main);
        plain!.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main);
    }
}
