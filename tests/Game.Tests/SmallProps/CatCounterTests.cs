/*
 * Tests how the cat level is won and how its cups break. The counter tests put floating cups
 * inside a table volume, move them out with MoveTo, and then give the game time before reading the
 * counter or the result pages. The last test uses no table: it drops a breakable cup on a CatFloor
 * and checks what is left.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Fracture;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.SmallProps;

/// <summary>The cat's table counter and the floor the cups break on.</summary>
public sealed class CatCounterTests
{
    /// <summary>
    /// Four units to the side, well clear of the table volume at the origin.
    /// </summary>
    private static readonly Vector3 Away = new(4f, 0.5f, 0f);

    /// <summary>A free cup, as the scene's are, floating so it stays where it is put.</summary>
    private static GameObject Cup(Engine.Scenes.SceneBuilder b, Vector3 at, string tag)
    {
        var cup = LevelFixture.Ball(b, "Cup", at, 0.05f, tag);
        var body = cup.GetComponent<Rigidbody>()!;
        // The cup has to be a moving body without gravity: it stays where the test puts it, and
        // leaves the table only when moved.
        body.IsKinematic = false;
        body.UseGravity = false;
        return cup;
    }

    /// <summary>
    /// With a counter of 3, two cups off leave one to go and no win, while the third wins. An
    /// untagged object leaving the volume does not count, even when the counter is only 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Fork", 1, true)]
    [InlineData(3, "Fork", 2, false)]
    [InlineData(3, "Fork", 3, true)]
    [InlineData(1, "Untagged", 1, false)]
    public void Each_cup_that_leaves_the_table_is_one_fewer_to_go(int counter, string tag, int cupsOff, bool wins)
    {
        var pages = new ResultPages();
        CatWinCounter table = null!;
        var cups = new List<GameObject>();
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            table = LevelFixture.Volume(b, "TableSpace", Vector3.Zero, 1f).AddComponent<CatWinCounter>();
            table.counter = counter;
            for (int i = 0; i < 3; i++)
            {
                cups.Add(Cup(b, new Vector3(i * 0.2f - 0.2f, 0f, 0f), tag));
            }
        });
        pages.Attach(level);
        level.Host.RunFrames(5);

        for (int i = 0; i < cupsOff; i++)
        {
            level.MoveTo(cups[i], Away);
        }

        // The win is not read straight after the last move, as the result page may need time to
        // come up.
        level.Host.RunSeconds(3);
        Assert.True(wins == pages.Won, $"counter at {table.counter}, won {pages.Won}");
    }

    /// <summary>
    /// The counter starts at 2 and the cup leaves twice. Counting both exits would bring it to 0
    /// and win; counting the cup once leaves 1 and no win.
    /// </summary>
    [Fact]
    public void A_cup_nudged_out_over_the_edge_and_back_counts_once_when_it_goes()
    {
        var pages = new ResultPages();
        CatWinCounter table = null!;
        GameObject cup = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            table = LevelFixture.Volume(b, "TableSpace", Vector3.Zero, 1f).AddComponent<CatWinCounter>();
            table.counter = 2;
            cup = Cup(b, Vector3.Zero, CatWinCounter.ItemTag);
        });
        pages.Attach(level);
        level.Host.RunFrames(5);

        level.MoveTo(cup, Away);
        level.MoveTo(cup, Vector3.Zero);
        level.MoveTo(cup, Away);
        level.Host.RunSeconds(1.5);

        Assert.Equal(1, table.counter);
        Assert.False(pages.Won);
    }

    [Fact]
    public void A_cup_that_lands_on_the_floor_shatters_once_and_is_no_longer_a_cup()
    {
        GameObject cup = null!;
        using var level = new LevelFixture(b =>
        {
            var floor = b.Object("Floor");
            floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.1f, 10f);
            floor.AddComponent<CatFloor>();

            cup = Primitives.CreateObject(Primitives.Frustum(0.06f, 0.044f, 0.13f), "CatCup", Color.White);
            cup.Tag = CatWinCounter.ItemTag;
            // The floor's top is at height 0 and the cup's underside at 0.535, so under ordinary
            // gravity it lands in about a third of a second, well within the time run below.
            cup.Transform.Position = new Vector3(0f, 0.6f, 0f);
            cup.AddComponent<Rigidbody>().Mass = 0.05f;
            cup.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.13f, 0.1f);
            cup.AddComponent<Fracture>().pieceCount = 6;
        });
        var fracture = cup.GetComponent<Fracture>()!;
        level.Host.RunSeconds(1.5);

        Assert.True(fracture.IsShattered);
        // Losing the tag matters because the table counter goes by it: the broken cup can no
        // longer be counted as one leaving the table.
        Assert.Equal(GameObject.Untagged, cup.Tag);
        Assert.NotEmpty(fracture.Pieces);
    }
}
