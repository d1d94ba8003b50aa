/*
 * Checks that the dressed character follows the save: skin material, hand colour, armour, shield,
 * body outfit, rings and bands. Most tests start through Dressed, which fills the progress
 * manager, enters a level whose content builds and dresses a character, and hands back a function
 * giving its two controllers. A test then changes the choice on h.Progress, runs one frame so the
 * controllers can pick it up, and reads the scene objects. The tests for a missing manager and a
 * moved parent set up their own level content, and the cat grid test only checks a number.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs;
using Handful.Game.Shop;
using Handful.Game.Tests.Flow;
using Handful.Game.Core.Startup;

namespace Handful.Game.Tests.Shop;

public class AppearanceTests
{
    /// <summary>
    /// Compares materials by reference, so the body must share the very instance held in
    /// skinMaterials; an equal copy would fail. The last check ties the controller's own _material
    /// to what the renderer wears.
    /// </summary>
    [Fact]
    public void The_body_wears_the_saved_skin_and_follows_a_shop_choice_on_the_next_frame()
    {
        using var h = Dressed(skin: 5, out var dressed);
        var body = dressed().Skin.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Same(h.Progress.skinMaterials[5], body.SharedMaterial);
        h.Progress.ChangeSkin(30);
        h.Host.RunFrame();
        Assert.Same(h.Progress.skinMaterials[30], body.SharedMaterial);
        Assert.Same(body.SharedMaterial, dressed().Skin._material);
    }

    [Theory]
    [InlineData(2, 27)]
    [InlineData(20, 11)]
    public void The_hands_take_the_body_colour_of_the_worn_skin_and_follow_a_change(int first, int second)
    {
        using var h = Dressed(skin: first, out var dressed);
        var root = dressed().Skin.Transform.Parent!;
        // Passing true takes in inactive parts as well. The list is made once, so the same
        // renderers are checked before and after the change.
        var hands = root.GameObject.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => r.Name.StartsWith("RightHand", StringComparison.Ordinal) || r.Name.StartsWith("LeftHand", StringComparison.Ordinal))
            .ToList();
        // Assert.All passes on an empty list, so this count keeps the colour checks below from
        // succeeding when the name filter finds nothing.
        Assert.True(hands.Count >= 30, $"{hands.Count} hand parts");

        h.Host.RunFrame();
        Assert.All(hands, r => Assert.Equal(h.Progress.skinMaterials[first].Color, r.SharedMaterial.Color));

        // The colour arrives in the frame the body changes, not one later.
        h.Progress.ChangeSkin(second);
        h.Host.RunFrame();
        Assert.All(hands, r => Assert.Equal(h.Progress.skinMaterials[second].Color, r.SharedMaterial.Color));
    }

    /// <summary>
    /// Items 0 to 2 of skinItems are the armour and item 3 is the shield. Skin 11 should show the
    /// first three and hide the hair, skin 12 only the last and hide the hair, and skin 3 none of
    /// them with the hair left showing.
    /// </summary>
    [Theory]
    [InlineData(11, true, false)]
    [InlineData(12, false, true)]
    [InlineData(3, false, false)]
    public void The_armour_and_the_shield_show_only_with_their_skins_and_hide_the_accessories(int skin, bool armour, bool shield)
    {
        using var h = Dressed(skin: 0, out var dressed);
        var controller = dressed().Skin;
        Assert.All(controller.skinItems, Assert.NotNull);
        var hair = controller.skinMeshItems.Single(g => g.Name == BodyMeshes.HairName);
        var clothes = controller.skinMeshItems.Single(g => g.Name == BodyMeshes.ClothesName);
        // Stands in for a level that started with the clothes hidden. The object and its entry in
        // skinMeshActiveBools, found by the same index as in skinMeshItems, must both be set,
        // because that entry is what the clothes are put back to later.
        clothes.SetActive(false);
        controller.skinMeshActiveBools[controller.skinMeshItems.IndexOf(clothes)] = false;

        h.Progress.ChangeSkin(skin);
        h.Host.RunFrame();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(armour, controller.skinItems[i]!.ActiveSelf);
        }

        Assert.Equal(shield, controller.skinItems[3]!.ActiveSelf);
        Assert.Equal(!armour && !shield, hair.ActiveSelf);

        // Back to an ordinary skin: each accessory returns to how the level started, not to all shown.
        h.Progress.ChangeSkin(2);
        h.Host.RunFrame();
        Assert.True(hair.ActiveSelf);
        Assert.False(clothes.ActiveSelf);
        Assert.All(controller.skinItems, item => Assert.False(item!.ActiveSelf));
    }

    /// <summary>
    /// The pairs cover putting a suit on, swapping one suit for the other, and taking one off for
    /// both an ordinary skin and skin 0.
    /// </summary>
    [Theory]
    [InlineData(0, SkinController.ArmourSkin)]
    [InlineData(SkinController.ArmourSkin, SkinController.ShieldSkin)]
    [InlineData(SkinController.ShieldSkin, 3)]
    [InlineData(SkinController.ArmourSkin, 0)]
    public void Under_the_armour_and_the_buckler_the_outfit_is_worn_on_the_body_and_comes_off_with_them(int first, int second)
    {
        using var h = Dressed(skin: first, out var dressed);
        var body = dressed().Skin.GetComponent<SkinnedMeshRenderer>()!;
        // The same mesh object is read before and after the change, so the outfit has to be
        // painted into this mesh's colours; swapping in another mesh would leave these checks
        // reading stale data.
        var mesh = body.SharedMesh!;
        h.Host.RunFrame();
        // Taken after a frame in the first skin and kept in its own array, as the baseline for the
        // head at the end.
        var head = HeadColours(mesh);

        h.Progress.ChangeSkin(second);
        h.Host.RunFrame();
        var tint = h.Progress.skinMaterials[second].Color;
        var look = SkinLooks.For(second);
        bool suited = SkinOutfit.WornOnBody(second);
        var positions = mesh.Vertices;
        var colours = mesh.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            // Vertices at or above the collar belong to the head, which the final comparison
            // covers instead.
            if (positions[i].Y >= SkinOutfit.Collar)
            {
                continue;
            }

            // What shows is the vertex colour tinted by the skin: the suit's colour, or the bare skin.
            var shown = colours[i] * tint;
            // On a bare skin the wanted colour is the tint itself, so the vertex colours below the
            // collar must be back near white. On a suited one they must cancel the tint: for a
            // suit channel of 0.2 under a tint of 0.8, the vertex needs about 0.25.
            var wanted = suited ? SkinOutfit.SuitColourAt(look, positions[i]) : tint;
            Assert.True(Math.Abs(shown.R - wanted.R) + Math.Abs(shown.G - wanted.G) + Math.Abs(shown.B - wanted.B) < 0.03f, $"skin {second}, vertex at {positions[i]}: {shown} for {wanted}");
        }

        Assert.Equal(head, HeadColours(mesh));
    }

    /// <summary>
    /// Pairs positions and colours by index, so both arrays must keep the same vertex order for the
    /// before and after results to be comparable.
    /// </summary>
    private static Color[] HeadColours(Mesh mesh) =>
        mesh.Vertices.Zip(mesh.Colors).Where(v => v.First.Y >= SkinOutfit.Collar).Select(v => v.Second).ToArray();

    [Fact]
    public void The_armour_pieces_hang_on_their_bones()
    {
        using var h = Dressed(skin: 11, out var dressed);
        var items = dressed().Skin.skinItems;
        Assert.Equal(CharacterBones.RightForeArm, items[0]!.Transform.Parent!.Name);
        Assert.Equal(CharacterBones.LeftArm, items[1]!.Transform.Parent!.Name);
        Assert.Equal(CharacterBones.RightShoulder, items[2]!.Transform.Parent!.Name);
        Assert.Equal(CharacterBones.RightForeArm, items[3]!.Transform.Parent!.Name);
        Assert.Equal(new Vector3(9.894527f), items[1]!.Transform.LocalScale);
        Assert.Equal(new Vector3(0.0125193f, 0.08917969f, 0.01915081f), items[1]!.Transform.LocalPosition);

        // Built in bone space, the forearm guard sits between the elbow and the wrist whatever its placement.
        var guard = items[0]!.GetComponentsInChildren<MeshRenderer>().First(r => r.Name == "Guard").Transform.Position;
        // The forearm bone's own origin is the elbow, so the distance to it tells how far along
        // the arm the guard sits.
        var elbow = items[0]!.Transform.Parent!.Position;
        Assert.InRange(Vector3.Distance(guard, elbow), 0.05f, 0.35f);
    }

    /// <summary>
    /// A number at or past the end of the array equals no index in the loops, so they then expect
    /// all the pieces to be hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 3)]
    [InlineData(12, 7)]
    public void Only_the_saved_ring_and_band_show_and_a_number_beyond_the_set_shows_none(int ring, int band)
    {
        using var h = Dressed(skin: 0, out var dressed);
        var ornaments = dressed().Ornaments;
        Assert.Equal(ShopCatalogue.RingCount, ornaments.Rings.Length);
        Assert.Equal(ShopCatalogue.BandCount, ornaments.Bands.Length);
        // Four parents up from a ring is the node holding the 0.002 scale; the finger bone is one
        // step further, as the last check relies on.
        Assert.Equal(new Vector3(0.002f), ornaments.Rings[0].Transform.Parent!.Parent!.Parent!.Parent!.LocalScale);
        h.Progress.ChangeRing(ring);
        h.Progress.ChangeBand(band);
        h.Host.RunFrame();
        for (int i = 0; i < ornaments.Rings.Length; i++)
        {
            Assert.Equal(i == ring, ornaments.Rings[i].GameObject.ActiveSelf);
        }

        for (int i = 0; i < ornaments.Bands.Length; i++)
        {
            Assert.Equal(i == band, ornaments.Bands[i].GameObject.ActiveSelf);
        }

        // The ring hugs the index finger.
        if (ring < ShopCatalogue.RingCount)
        {
            var finger = ornaments.Rings[ring].Transform.Parent!.Parent!.Parent!.Parent!.Parent!;
            Assert.Equal(CharacterBones.RightHandIndex1, finger.Name);
            Assert.InRange(Vector3.Distance(ornaments.Rings[ring].Transform.Position, finger.Position), 0.005f, 0.04f);
        }
    }

    /// <summary>
    /// Cannot use Dressed, which writes to the progress manager. With no save to pick from, hasSL
    /// stays false, the body keeps the material named "Skin", and the rings all stay active.
    /// </summary>
    [Fact]
    public void Without_a_progress_manager_the_character_keeps_its_authored_look()
    {
        using var h = FlowHarness.Start(managers: false);
        (SkinController Skin, OrnamentController Ornaments)? dressed = null;
        h.LevelContent = (b, _) => dressed = Appearance.Dress(CharacterBuilder.Build(b));
        h.Enter();
        Assert.False(dressed!.Value.Skin.hasSL);
        Assert.Equal("Skin", dressed.Value.Skin.GetComponent<SkinnedMeshRenderer>()!.SharedMaterial.Name);
        Assert.False(dressed.Value.Ornaments.hasSL);
        Assert.All(dressed.Value.Ornaments.Rings, r => Assert.True(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_character_built_under_a_moved_parent_keeps_its_bones_hands_and_hat_on_its_body()
    {
        // The photo booth hangs its model far below the level before building it.
        var booth = new Vector3(2f, -60f, 1f);
        using var h = FlowHarness.Start();
        Character? atOrigin = null, moved = null;
        SkinOutfit? outfit = null;
        h.LevelContent = (b, _) =>
        {
            atOrigin = CharacterBuilder.Build(b, CharacterOptions.Hero() with { Name = "Here", Player = false });
            // The holder is moved before the model is built under it, so any step of the build
            // that mixes up local and world positions shows as an offset.
            var holder = b.Object("Booth");
            holder.Transform.Position = booth;
            var root = new GameObject("Model");
            root.Transform.SetParent(holder.Transform, false);
            moved = CharacterBuilder.Build(root, CharacterOptions.Hero() with { Name = "Model", Player = false });
            outfit = root.AddComponent<SkinOutfit>();
            (outfit.followSave, outfit.head, outfit.headRadius) = (false, moved.Head, Appearance.HeadRadius(moved));
        };
        h.Enter();

        Assert.Equal("Booth", moved!.Root.Transform.Parent!.Name);
        Assert.Equal(Appearance.HeadRadius(atOrigin!), Appearance.HeadRadius(moved), 3);
        // Both characters share the same options, so each part should differ by the booth's offset
        // alone: a point at (0, 1, 0) belongs at (2, -59, 1), within a millimetre.
        foreach (var (here, there) in new[] { (atOrigin!.Head, moved.Head), (atOrigin.RightHand.Transform, moved.RightHand.Transform), (atOrigin.LeftHand.Transform, moved.LeftHand.Transform) })
        {
            Assert.True(Vector3.Distance(here.Position + booth, there.Position) < 1e-3f, $"{there.Name} at {there.Position}");
        }

        // followSave is off, so the test applies skin 6, the crown, by hand. The range then
        // catches a hat left behind at the level's height, some 60 units away.
        outfit!.Apply(6);
        var crown = moved.Head.Find("HatCrown")!;
        Assert.InRange(crown.GetChild(0).Position.Y - moved.Head.Position.Y, 0.3f, 0.8f);
    }

    /// <summary>
    /// The inset does not simply grow with the aspect: it goes from 90 to 140 to 200, then returns
    /// to 140 at 1.20.
    /// </summary>
    [Theory]
    [InlineData(0.50f, 90)]
    [InlineData(0.46f, 90)]
    [InlineData(0.56f, 140)]
    [InlineData(0.62f, 140)]
    [InlineData(0.80f, 200)]
    [InlineData(1.20f, 140)]
    public void The_cat_grid_inset_follows_the_screen_shape(float aspect, int inset)
    {
        using var h = FlowHarness.Start();
        h.Enter();
        Assert.Equal(inset, CatSkin.PaddingFor(aspect));
    }

    private static FlowHarness Dressed(int skin, out Func<(SkinController Skin, OrnamentController Ornaments)> dressed)
    {
        var h = FlowHarness.Start();
        // Materials and index must be in place before Enter, which builds the character that reads
        // them.
        h.Progress.skinMaterials = SkinMaterials.Create();
        h.Progress.skinIndex = skin;
        (SkinController, OrnamentController)? made = null;
        h.LevelContent = (b, _) => made = Appearance.Dress(CharacterBuilder.Build(b));
        h.Enter();
        // A lambda cannot capture an out parameter, so the local carries the result out of the
        // level content. Calling the function before the level is built would throw.
        dressed = () => made!.Value;
        return h;
    }
}
