/*
 * Checks that the tables of layer numbers, names and tags agree with the engine's layer table and
 * with the objects that get built. The first test reads the layer constants by reflection, names
 * them in a fresh table and compares both directions, so a constant without a name and a name
 * without a constant both fail. The second builds the player with a ring at the hand and looks
 * objects up by name and tag, then runs frames to see the hand take the ring.
 */
using System.Numerics;
using System.Reflection;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Kit;

/// <summary>The shared names, tags and layers: each one spelled once, and the things built really carrying them.</summary>
public sealed class NameTableTests
{
    /// <summary>
    /// Picks constants only: IsLiteral leaves out static readonly fields, and the type test leaves
    /// out string constants such as MoveIKName. A new public int constant in GameLayers is covered
    /// without touching the test, but it is also treated as a layer number.
    /// </summary>
    private static (string Field, int Layer)[] GameLayerNumbers() =>
        typeof(GameLayers).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!))
            .ToArray();

    [Fact]
    public void Every_game_layer_has_a_number_of_its_own_and_a_name_that_finds_that_number_again()
    {
        var table = new LayerTable();
        // Must be collected before GameLayers.Name runs, and ToHashSet makes that happen at once.
        // A lazy query would be evaluated later and count the game's own layers as the engine's.
        var engines = Enumerable.Range(0, LayerTable.Count).Where(l => table.NameOf(l) != null).ToHashSet();
        GameLayers.Name(table);

        var layers = GameLayerNumbers();
        Assert.NotEmpty(layers);
        Assert.Equal(layers.Length, layers.Select(l => l.Layer).Distinct().Count());
        foreach (var (field, layer) in layers)
        {
            Assert.InRange(layer, 0, LayerTable.Count - 1);
            Assert.DoesNotContain(layer, engines);
            var name = table.NameOf(layer);
            Assert.False(string.IsNullOrEmpty(name), $"GameLayers.{field} ({layer}) is given no name");

            // A name given twice, or one the engine already uses, finds the other layer first.
            Assert.Equal(layer, table.NameToLayer(name!));
        }

        // Nothing is named that the table has no number for.
        var named = Enumerable.Range(0, LayerTable.Count).Where(l => table.NameOf(l) != null && !engines.Contains(l));
        // Sorted because the constants come in reflection order and the named layers in number
        // order.
        Assert.Equal(layers.Select(l => l.Layer).Order(), named.Order());
        Assert.Equal(GameLayers.MoveIK, table.NameToLayer(GameLayers.MoveIKName));
    }

    [Fact]
    public void The_players_hand_and_arm_carry_the_tables_names_and_tags_and_the_hand_takes_a_kit_pickup()
    {
        Character hero = null!;
        GameObject pickup = null!;
        using var level = new LevelFixture(b =>
        {
            hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
            var hand = hero.RightHand.Transform;
            // Places the ring 0.12 along the hand's own Y axis, so it stays at the hand whatever
            // way the arm is turned.
            pickup = Pickup.Build(GameNames.Ring, null, hand.TransformPoint(new Vector3(0f, 0.12f, 0f)), 0.05f);
        });

        var found = World.Find(GameNames.Hand);
        Assert.Same(hero.RightHand, found);
        Assert.Equal(GameNames.HandTag, found!.Tag);
        Assert.Same(found, World.FindWithTag(GameNames.HandTag));
        // ArmColliders holds the hand's collider as well. With that taken out two must remain,
        // both with the arm's tag.
        var arm = hero.ArmColliders.Where(c => c.GameObject != found).ToArray();
        Assert.Equal(2, arm.Length);
        Assert.All(arm, c => Assert.Equal(GameNames.ArmTag, c.GameObject.Tag));
        Assert.True(World.Find(GameNames.ReachTarget)!.Transform.IsChildOf(hero.Handle!.Transform));

        level.Host.RunFrames(3);
        // Being held means three things together: the flag is set, the ring is a child of the
        // hand, and its body is kinematic so that physics no longer moves it.
        Assert.True(pickup.GetComponent<RingPickup>()!.isHeld);
        Assert.Same(found.Transform, pickup.Transform.Parent);
        Assert.True(pickup.GetComponent<Rigidbody>()!.IsKinematic);
    }
}
