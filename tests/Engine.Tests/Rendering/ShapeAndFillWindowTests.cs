/*
 * Checks two shading results by reading pixels: the shadow a ball casts on the floor, and the
 * level up to which a liquid material is drawn. Both tests build on Stage, keep the camera the
 * scene was shot with, and use it to turn world points into pixels to sample. The thresholds
 * compare colours loosely, so lighting may shift a little without breaking them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

[Collection("Window")]
public sealed class ShapeAndFillWindowTests
{
    private static readonly Color Juice = new(1f, 0.55f, 0.25f);

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Floor_under_a_sphere_is_darker_than_open_floor_beside_it()
    {
        Camera? camera = null;
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            // Replaces the stage's slanted light with a steep one; the same angles are used again
            // below to work out where the shadow falls, so the two must change together.
            World.Find("Key Light")!.Transform.Rotation = EulerMath.FromEuler(80, -60, 0);
            var ball = Primitives.CreateObject(PrimitiveType.Sphere, "Ball", new Color(0.95f, 0.6f, 0.65f));
            ball.Transform.Position = new Vector3(0, 1.0f, 0);
        }), "sphere-shadow");

        // The light falls almost straight down: the shadow sits just below the ball, a little off towards -X.
        var light = EulerMath.FromEuler(80, -60, 0);
        var dir = Vector3.Transform(Vector3.UnitZ, light);
        // Scales the ray so that it drops exactly 1 m, from the ball's centre to the floor at y =
        // 0. At 80 degrees that moves it sideways by only about 0.18 m.
        var onFloor = new Vector3(0, 1f, 0) + dir * (1f / -dir.Y);
        var under = Stage.Pixel(camera!, onFloor + new Vector3(0, 0, -0.3f), shot);
        // Same depth as the shadow sample but 1.1 m towards +X, away from the side the shadow
        // leans to.
        var open = Stage.Pixel(camera!, onFloor + new Vector3(1.1f, 0, -0.3f), shot);
        double shade = Shot.Luminance(shot.Mean(under.X, under.Y, 2));
        double bare = Shot.Luminance(shot.Mean(open.X, open.Y, 2));
        Assert.True(shade < bare - 30, $"shadow {shade:0} vs open floor {bare:0} in {shot.Path}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Fill_level_decides_how_much_of_a_jug_shows()
    {
        var low = JugShot(0.3f, "fill-0.3", out var camLow);
        var high = JugShot(0.8f, "fill-0.8", out var camHigh);

        // Sample up the jug's side at 10 % .. 90 % of its height (it stands 0..2 m); at the side the
        // liquid's top, seen from above, does not hide what is above the level.
        int Juicy(Shot shot, Camera cam)
        {
            int n = 0;
            for (int k = 1; k <= 9; k++)
            {
                // Heights run from 0.2 m to 1.8 m in steps of 0.2 m; x = 0.42 lies just inside the
                // liquid's radius of 0.5.
                var (x, y) = Stage.Pixel(cam, new Vector3(0.42f, 2f * k / 10f, 0), shot);
                var c = shot.Mean(x, y, 1);
                if (c.R > 150 && c.R - c.B > 70)
                {
                    n++;
                }
            }

            return n;
        }

        int lowRows = Juicy(low, camLow), highRows = Juicy(high, camHigh);
        // Fill 0.3 of 2 m puts the level at 0.6 m: the samples at 0.2 and 0.4 are under it and the
        // one at 0.6 is right on it, so 2 or 3 count. Fill 0.8 gives 1.6 m, hence 7 or 8.
        Assert.InRange(lowRows, 2, 3);
        Assert.InRange(highRows, 7, 8);
    }

    private static Shot JugShot(float fill, string name, out Camera camera)
    {
        // A lambda cannot capture an out parameter, so the camera goes through a local first.
        Camera? cam0 = null;
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            cam0 = cam;
            cam.Transform.Position = new Vector3(0, 2.5f, -6);
            cam.Transform.LookAt(new Vector3(0, 1f, 0));
            var liquid = Primitives.CreateObject(Primitives.Cylinder(0.5f, 2f), "Juice", Juice);
            liquid.Transform.Position = new Vector3(0, 1f, 0);
            liquid.GetComponent<MeshRenderer>()!.Material.SetFloat(Material.FillProperty, fill);
            // Slightly wider and taller than the liquid, so the samples are read through the
            // see-through glass.
            var glass = Primitives.CreateObject(Primitives.Cylinder(0.55f, 2.05f), "Glass", new Color(0.85f, 0.95f, 1f, 0.25f));
            glass.Transform.Position = new Vector3(0, 1.02f, 0);
            glass.GetComponent<MeshRenderer>()!.Material.Smoothness = 0.9f;
        }), name);
        camera = cam0!;
        return shot;
    }
}
