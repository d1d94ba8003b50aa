/*
 * Draws lit, multi-material and shared-mesh objects in a real window and judges them by the
 * colours read back. Each scene is built in a Stage.Setup callback, which also hands out the
 * camera, and world points are then mapped to pixels of the finished picture. Lit surfaces are
 * mostly judged by comparison, face against face or channel against channel, because shading
 * changes the absolute values.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

[Collection("Window")]
public sealed class LitSurfaceWindowTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Box_face_towards_the_key_light_is_brighter_than_the_face_away()
    {
        Camera? camera = null;
        var box = new Vector3(0, 0.5f, 0);
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            var go = Primitives.CreateObject(PrimitiveType.Box, "Box", new Color(0.75f, 0.85f, 0.95f));
            go.Transform.Position = box;
            // Turning the box by 45 degrees shows two side faces at once. A face centre lies 0.5
            // from the box's centre, so it ends up 0.5 x cos 45 = 0.3536 away along both X and Z,
            // which gives the sample points below.
            go.Transform.Rotation = EulerMath.FromEuler(0, 45, 0);
        }), "lit-box");

        // The view's faces: right-front faces the light (coming from the right), left-front faces away.
        var lit = Stage.Pixel(camera!, box + new Vector3(0.3536f, 0, -0.3536f), shot);
        var dark = Stage.Pixel(camera!, box + new Vector3(-0.3536f, 0, -0.3536f), shot);
        double litL = Shot.Luminance(shot.Mean(lit.X, lit.Y));
        double darkL = Shot.Luminance(shot.Mean(dark.X, dark.Y));
        // The gap of 25 keeps small rendering noise from passing as lighting.
        Assert.True(litL > darkL + 25, $"lit {litL:0} vs shadowed {darkL:0} in {shot.Path}");
        Assert.True(darkL > 40, $"the shadowed face should stay readable, not black ({darkL:0})");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Each_material_slot_draws_its_own_sub_mesh()
    {
        Camera? camera = null;
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            // Two quads side by side in one mesh, facing the camera.
            var left = Primitives.Quad();
            // The second quad's vertices follow the first one's four, so its copy of the indices
            // is raised by 4: index 0 becomes 4 and index 3 becomes 7.
            var verts = left.Vertices.Select(v => v + new Vector3(-0.6f, 1f, 0)).Concat(left.Vertices.Select(v => v + new Vector3(0.6f, 1f, 0))).ToArray();
            var tris = left.Triangles.Concat(left.Triangles.Select(t => t + 4)).ToArray();
            var mesh = new Mesh("Pair") { Vertices = verts, Triangles = tris };
            // The first six indices, two triangles, form the left quad and the next six the right
            // one. The order must match that of the materials below.
            mesh.SetSubMeshes((0, 6), (6, 6));
            var go = Primitives.CreateObject(mesh, "Pair", Color.White);
            go.GetComponent<MeshRenderer>()!.SharedMaterials = new[]
            {
                new Material(new Color(1f, 0.2f, 0.2f)) { Unlit = true },
                new Material(new Color(0.2f, 0.2f, 1f)) { Unlit = true },
            };
        }), "sub-meshes");

        var l = Stage.Pixel(camera!, new Vector3(-0.6f, 1f, 0), shot);
        var r = Stage.Pixel(camera!, new Vector3(0.6f, 1f, 0), shot);
        var lc = shot.Mean(l.X, l.Y, 2);
        var rc = shot.Mean(r.X, r.Y, 2);
        // Each side must show its own colour and little of the other's, so using one material for
        // both, or swapping them, fails.
        Assert.True(lc.R > 200 && lc.B < 90, $"left {lc}");
        Assert.True(rc.B > 200 && rc.R < 90, $"right {rc}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Props_sharing_a_library_mesh_keep_their_own_colour_place_scale_and_lighting()
    {
        Camera? camera = null;
        var colours = new[] { new Color(1f, 0.3f, 0.3f), new Color(0.3f, 1f, 0.3f), new Color(0.3f, 0.3f, 1f), new Color(1f, 1f, 0.3f) };
        var places = new[] { new Vector3(-0.9f, 0.5f, 0), new Vector3(-0.3f, 0.5f, 0), new Vector3(0.3f, 0.5f, 0), new Vector3(0.9f, 0.5f, 0) };
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            for (int i = 0; i < 4; i++)
            {
                var box = Primitives.CreateObject(PrimitiveType.Box, "Box" + i, colours[i]);
                box.Transform.Position = places[i];
                // Heights run 0.6, 0.8, 1.0 and 1.2, so the boxes differ in scale as well as in
                // colour and place while being made from the same primitive.
                box.Transform.LocalScale = new Vector3(0.4f, 0.6f + 0.2f * i, 0.4f);
            }
        }), "shared-mesh-props");

        for (int i = 0; i < 4; i++)
        {
            // The box is 0.4 deep, so its front face lies 0.2 nearer the camera than its centre.
            var front = Stage.Pixel(camera!, places[i] + new Vector3(0, 0, -0.2f), shot);
            var c = shot.Mean(front.X, front.Y, 2);
            double[] got = { c.R, c.G, c.B };
            double[] want = { colours[i].R, colours[i].G, colours[i].B };
            // IndexOf returns the first match, so a tie is settled by channel order: yellow (1, 1,
            // 0.3) compares red with blue, and red (1, 0.3, 0.3) compares red with green.
            int strongest = Array.IndexOf(want, want.Max());
            int weakest = Array.IndexOf(want, want.Min());
            // Lighting scales the colour, so the test asks for a gap between the channels instead
            // of a fixed brightness.
            Assert.True(got[strongest] > got[weakest] + 60, $"box {i} shows {c} in {shot.Path}");
        }

        // The tallest box reaches higher than the shortest: each copy has its own scale.
        var tallTop = Stage.Pixel(camera!, places[3] + new Vector3(0, 0.5f * 1.2f - 0.05f, -0.2f), shot);
        // The sample height is 0.5 + 0.6 - 0.05 = 1.05, just under this box's top at 1.1. The next
        // tallest ends at 1.0, so a scale taken from another box would leave this point uncovered.
        var t = shot.Mean(tallTop.X, tallTop.Y, 1);
        Assert.True(t.R > 150 && t.G > 150 && t.B < 140, $"tall box top shows {t}");
    }
}
