/*
 * Pins down when renderers share a material and when they own one, and how unset or set float
 * properties read back. SharedMaterial gives access to the common instance, whereas reading
 * Material or Materials gives the renderer a copy of its own, which it then keeps and draws with.
 * The tests change a colour through one route and look at it through the others. The last ones
 * work on materials and a mesh directly, with no host.
 */
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Own_material_is_per_renderer_and_shared_writes_reach_every_user()
    {
        var shared = new Material(Color.White, "Paint");
        MeshRenderer? a = null, b = null, c = null;
        using var host = Headless.Run(() =>
        {
            a = new GameObject("A").AddComponent<MeshRenderer>();
            b = new GameObject("B").AddComponent<MeshRenderer>();
            c = new GameObject("C").AddComponent<MeshRenderer>();
            a.SharedMaterial = b.SharedMaterial = c.SharedMaterial = shared;
        });

        // Reading Material splits a from the shared instance before the colour is written, so red
        // reaches neither shared nor b.
        a!.Material.Color = Color.Red;
        Assert.Same(a.Material, a.Material);
        Assert.NotSame(shared, a.Material);
        Assert.Equal(Color.White, b!.SharedMaterial.Color);

        shared.Color = Color.Blue;
        shared.SetFloat(Material.SmoothnessProperty, 0.9f);
        // b has not asked for its own material yet, so it draws with the shared one and follows
        // the change to blue; a keeps its red.
        Assert.Equal(Color.Blue, b.GetDrawnMaterial(0).Color);
        Assert.Equal(0.9f, c!.SharedMaterial.Smoothness);
        Assert.Equal(Color.Red, a.GetDrawnMaterial(0).Color);

        // b's own copy starts from the shared values at the moment it is made.
        Assert.Equal(Color.Blue, b.Material.Color);
        // b took its copy while shared was blue, so green now reaches c alone among these two.
        shared.Color = Color.Green;
        Assert.Equal(Color.Blue, b.Material.Color);
        Assert.Equal(Color.Green, c.GetDrawnMaterial(0).Color);
    }

    [Fact]
    public void Renderers_given_no_material_do_not_share_one()
    {
        MeshRenderer? a = null, b = null;
        ParticleSystem? p = null, q = null;
        using var host = Headless.Run(() =>
        {
            a = new GameObject("A").AddComponent<MeshRenderer>();
            b = new GameObject("B").AddComponent<MeshRenderer>();
            p = new GameObject("P").AddComponent<ParticleSystem>();
            q = new GameObject("Q").AddComponent<ParticleSystem>();
        });
        // Writing to the material a renderer has by default must not leak into another renderer,
        // for meshes and for particles alike.
        a!.SharedMaterial.Color = Color.Red;
        p!.SharedMaterial.Color = Color.Red;
        Assert.NotEqual(Color.Red, b!.SharedMaterial.Color);
        Assert.NotEqual(Color.Red, q!.SharedMaterial.Color);
    }

    [Fact]
    public void Materials_array_hands_out_own_copies_by_slot()
    {
        var body = new Material(Color.White, "Body");
        var trim = new Material(Color.Black, "Trim");
        MeshRenderer? a = null, b = null;
        using var host = Headless.Run(() =>
        {
            a = new GameObject("A").AddComponent<MeshRenderer>();
            b = new GameObject("B").AddComponent<MeshRenderer>();
            a.SharedMaterials = new[] { body, trim };
            b.SharedMaterials = new[] { body, trim };
        });

        // The colour is written to an element of the returned array and read through a second
        // call, so the slot's copy must be kept between reads. Trim, still used by b, stays black.
        a!.Materials[1].Color = Color.Yellow;
        Assert.Equal(Color.Yellow, a.Materials[1].Color);
        Assert.Equal(Color.Black, trim.Color);
        Assert.Same(trim, b!.SharedMaterials[1]);
        Assert.Equal(2, a.MaterialCount);
    }

    [Fact]
    public void A_copied_object_gets_its_own_copy_of_the_templates_own_material()
    {
        GameObject? original = null;
        using var host = Headless.Run(() =>
        {
            original = new GameObject("Cup");
            // The template owns its material before it is cloned, so a clone that merely took over
            // the reference would turn the template green below.
            original.AddComponent<MeshRenderer>().Material.Color = Color.Red;
        });
        host.Context.MakeCurrent();
        var clone = World.Instantiate(original!);
        var cloneRenderer = clone.GetComponent<MeshRenderer>()!;
        cloneRenderer.Material.Color = Color.Green;
        Assert.Equal(Color.Red, original!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(Color.Green, cloneRenderer.Material.Color);
    }

    [Theory]
    [InlineData(Material.FillProperty, 1f)]
    [InlineData(Material.SmoothnessProperty, 0.2f)]
    [InlineData("_Anything", 0f)]
    public void Unset_floats_read_as_their_shader_defaults(string name, float expected)
    {
        // A name with no default of its own, such as "_Anything", reads as 0. A stored value
        // replaces the default and is carried along by the copy constructor.
        var m = new Material();
        Assert.Equal(expected, m.GetFloat(name));
        m.SetFloat(name, 0.3f);
        Assert.Equal(0.3f, m.GetFloat(name));
        Assert.Equal(0.3f, new Material(m).GetFloat(name));
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.3f, -0.4f)]
    [InlineData(0.8f, 0.6f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Fill_cuts_the_mesh_at_that_fraction_of_its_local_height(float fill, float cutY)
    {
        // The cylinder is 2 high and centred, so local Y runs from -1 to 1 and the cut is -1 + 2 ×
        // fill: 0.3 gives -0.4 and 0.8 gives 0.6. A fill of 2 is held at the top, 1.
        var mesh = Primitives.Cylinder(0.5f, 2f);
        var m = new Material();
        // X tells whether cutting is on. It is 0 until a fill is set and 1 afterwards, even for a
        // fill of 1 that cuts nothing away.
        Assert.Equal(0f, SceneRenderer.FillCut(m, mesh).X);
        m.SetFloat(Material.FillProperty, fill);
        var cut = SceneRenderer.FillCut(m, mesh);
        Assert.Equal(1f, cut.X);
        Assert.Equal(cutY, cut.Y, 3);
    }
}
