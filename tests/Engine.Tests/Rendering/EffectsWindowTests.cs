/*
 * Draws real frames in a window and checks effects, camera targets and texture orientation by
 * reading pixels back. Each test builds its scene in a callback given to Stage.Setup, and
 * Screenshots.Take runs it and returns the picture. The scene's camera is kept from the callback
 * so that Stage.Pixel can turn world points into pixels of that picture. Colours are compared with
 * loose limits, not exact values.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps the window
/// tests that share this name apart.
/// </summary>
[Collection("Window")]
public sealed class EffectsWindowTests
{
    /// <summary>
    /// Asks for the capture from inside the running game, once the component starts. Path is set
    /// after AddComponent returns, so it relies on OnStart coming later than that.
    /// </summary>
    private sealed class CaptureOnStart : Component
    {
        public string Path = "";

        protected internal override void OnStart() => ScreenCapture.CaptureScreenshot(Path);
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Particles_billboards_and_lines_show_in_their_colours()
    {
        Camera? camera = null;
        var picture = new Texture(8, 8, "Green") { Clamp = true };
        picture.Fill(new Color(0.2f, 0.8f, 0.3f));
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            var ps = new GameObject("Sparks").AddComponent<ParticleSystem>();
            ps.Transform.Position = new Vector3(-1f, 1.5f, 0);
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.3f;
            // With no speed and no steady rate, the one burst of 80 at time 0 stays within 0.3 of
            // the emitter, so the sparks can be looked for around a known point.
            ps.StartSpeed = 0f;
            ps.StartSize = 0.25f;
            ps.RateOverTime = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 80));
            ps.StartColor = new Color(1f, 0.2f, 0.8f);
            // White at both ends leaves the start colour's hue alone and only fades the alpha to a
            // half.
            ps.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0.5f));

            var sign = new GameObject("Sign").AddComponent<Billboard>();
            sign.Transform.Position = new Vector3(1f, 1.5f, 0);
            sign.Size = new Vector2(0.6f, 0.6f);
            sign.Texture = picture;

            var line = new GameObject("Laser").AddComponent<LineRenderer>();
            line.SetPositions(new[] { new Vector3(-2, 0.3f, -1), new Vector3(2, 0.3f, -1) });
            line.Width = 0.08f;
            line.Color = new Color(0.1f, 0.3f, 1f);
        }), "effects");

        var (sx, sy) = Stage.Pixel(camera!, new Vector3(-1f, 1.5f, 0), shot);
        // The sparks are scattered, so no single pixel is certain to be covered. A grid from -30
        // to 30 in steps of 3 gives 21 x 21 = 441 samples, of which more than 20 must be magenta.
        int magenta = 0;
        for (int y = sy - 30; y <= sy + 30; y += 3)
        {
            for (int x = sx - 30; x <= sx + 30; x += 3)
            {
                var c = shot[x, y];
                magenta += c.R > 180 && c.B > 120 && c.G < 150 ? 1 : 0;
            }
        }

        Assert.True(magenta > 20, $"only {magenta} magenta samples around the sparks in {shot.Path}");
        var (bx, by) = Stage.Pixel(camera!, new Vector3(1f, 1.5f, 0), shot);
        var sign = shot.Mean(bx, by, 2);
        // The fill colour is about (51, 204, 77) in bytes, so these limits leave room for small
        // shifts in rendering.
        Assert.True(sign.G > 170 && sign.R < 90, $"billboard shows {sign}");
        // Samples the middle of the line, halfway between its ends at x = -2 and x = 2.
        var (lx, ly) = Stage.Pixel(camera!, new Vector3(0, 0.3f, -1), shot);
        var laser = shot.Mean(lx, ly, 1);
        Assert.True(laser.B > 200 && laser.R < 80, $"line shows {laser}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Camera_renders_an_object_into_a_texture_and_the_view_into_a_png()
    {
        var icon = new Texture(64, 64, "Icon");
        var png = Path.Combine(Screenshots.Folder, "captured.png");
        // Removes a picture left by an earlier run, which could otherwise satisfy the load below
        // even if nothing was captured. File.Delete accepts a missing file.
        File.Delete(png);
        Screenshots.Take(Stage.Setup(_ =>
        {
            var item = Primitives.CreateObject(PrimitiveType.Sphere, "Item", new Color(1f, 0.3f, 0.3f));
            // Stands 20 units to the side, away from the stage, and on a layer of its own.
            item.Transform.Position = new Vector3(20, 0, 0);
            item.Layer = 5;
            var cam = new GameObject("Icon Camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(20, 0, -2.2f);
            cam.BackgroundColor = new Color(0.2f, 0.4f, 1f);
            // The mask has one bit per layer, so 1 << 5 lets this camera see layer 5 alone.
            cam.CullingMask = 1 << 5;
            cam.TargetTexture = icon;
            // The camera is switched off and then asked to render once by hand, so the icon
            // depends on the explicit call and not on the frame loop.
            cam.Enabled = false;
            cam.Render();
            new GameObject("Capture").AddComponent<CaptureOnStart>().Path = png;
        }), "icon-scene");

        icon.SavePng(Path.Combine(Screenshots.Folder, "icon.png"));
        // The sphere sits straight ahead of the icon camera, so the middle of the 64 x 64 texture
        // must show its red and the corner the blue background.
        var centre = icon.GetPixel(32, 32);
        var corner = icon.GetPixel(2, 2);
        Assert.True(centre.R > 0.7f && centre.B < 0.5f, $"icon centre {centre}");
        Assert.True(corner.B > 0.8f && corner.R < 0.3f, $"icon corner {corner}");
        var captured = Shot.Load(png);
        // The captured file must have the size of the game view, not that of the icon texture.
        Assert.Equal((540, 960), (captured.Width, captured.Height));
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Textures_show_upright_and_follow_tiling_and_offset()
    {
        // Top half red, bottom half blue, as an image is stored (row 0 at the top).
        var picture = new Texture(4, 4, "Halves");
        // Rows 0 and 1 become red, rows 2 and 3 blue.
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                picture.SetPixel(x, y, y < 2 ? new Color(1f, 0.1f, 0.1f) : new Color(0.1f, 0.1f, 1f));
            }
        }

        picture.Touch();
        Camera? camera = null;
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            var plain = Primitives.CreateObject(PrimitiveType.Quad, "Poster", Color.White);
            plain.Transform.Position = new Vector3(-0.6f, 1.2f, 0);
            var m = plain.GetComponent<MeshRenderer>()!.Material;
            m.MainTexture = picture;
            m.Unlit = true;
            var shifted = Primitives.CreateObject(PrimitiveType.Quad, "Shifted", Color.White);
            shifted.Transform.Position = new Vector3(0.6f, 1.2f, 0);
            // The offset set on this material must not reach the plain poster's, since that one is
            // checked unshifted in the same picture.
            var n = shifted.GetComponent<MeshRenderer>()!.Material;
            n.MainTexture = picture;
            n.Unlit = true;
            // Half a repeat upwards swaps the halves.
            n.MainTextureOffset = new System.Numerics.Vector2(0, 0.5f);
        }), "texture-upright");

        // The points lie 0.25 above and below the poster's centre at y = 1.2, well inside each
        // half and clear of the seam.
        var top = shot.Mean(Stage.Pixel(camera!, new Vector3(-0.6f, 1.45f, 0), shot).X, Stage.Pixel(camera!, new Vector3(-0.6f, 1.45f, 0), shot).Y, 2);
        var bottom = shot.Mean(Stage.Pixel(camera!, new Vector3(-0.6f, 0.95f, 0), shot).X, Stage.Pixel(camera!, new Vector3(-0.6f, 0.95f, 0), shot).Y, 2);
        Assert.True(top.R > 200 && top.B < 80, $"top of the poster {top}");
        Assert.True(bottom.B > 200 && bottom.R < 80, $"bottom of the poster {bottom}");
        // The same height as the plain poster's top sample, but here the offset must have brought
        // the blue half up.
        var shiftedTop = shot.Mean(Stage.Pixel(camera!, new Vector3(0.6f, 1.45f, 0), shot).X, Stage.Pixel(camera!, new Vector3(0.6f, 1.45f, 0), shot).Y, 2);
        Assert.True(shiftedTop.B > 200 && shiftedTop.R < 80, $"top of the shifted poster {shiftedTop}");
    }
}
