/*
 * Plays the high-five row and its coin variant. Build makes a row that slides from x 1 toward the
 * end point at x 0, with a palm parked far off, and returns the fixture together with a Row
 * holding the pieces the tests need. The tests either let the row run out, slap it on the way, or
 * call the payout directly; the last one leaves Build aside and drops a coin on a collector.
 * Results are read from the hit count, the pay on the complete page, and the win and loss pages.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>The row of hands passing by, the palm that meets them, and the coins the palm catches on the coin row.</summary>
public sealed class HighfiveTests
{
    private sealed class Row
    {
        public Highfive Five = null!;
        public GameObject Fx = null!;
        public GameObject Palm = null!;
        public Complete Page = null!;
        public readonly EndPages Pages = new();
    }

    /// <summary>The row starts at x 1 and is judged at x 0; the palm waits beside it, to be dropped onto it.</summary>
    private static (LevelFixture Level, Row Row) Build(bool isCoin, bool playing = true)
    {
        // Created before the fixture because the callback below fills it in.
        var row = new Row();
        var level = new LevelFixture(
            b =>
            {
                row.Pages.Build(b);
                var hands = b.Object("Hands");
                hands.Transform.Position = new Vector3(1f, 0f, 0f);
                Solid(hands, new Vector3(0.3f, 0.1f, 0.3f));
                row.Five = hands.AddComponent<Highfive>();
                row.Five.Hands = hands.Transform;
                row.Five.EndPoint = b.Object("EndPoint").Transform;
                row.Five.isCoin = isCoin;
                row.Fx = b.Object("HitFx");
                row.Five.HitFx = row.Fx;
                row.Fx.SetActive(false);
                // A bare page: the complete page's own start would end the play the row needs.
                row.Page = b.Object("Complete").AddComponent<Complete>();
                row.Page.Enabled = false;
                row.Five.complete = row.Page;
                row.Palm = b.Object("Palm");
                row.Palm.Tag = GameNames.RingTag;
                // Far from the row's path along x, so no hit is counted until a test brings the
                // palm over.
                row.Palm.Transform.Position = new Vector3(5f, 5f, 5f);
                row.Palm.AddComponent<SphereCollider>().Radius = 0.05f;
                row.Palm.AddComponent<Rigidbody>().IsKinematic = true;
            },
            playing);
        row.Pages.Hook(level.Camera);
        return (level, row);
    }

    /// <summary>
    /// Gives an object a box that others can strike without pushing it: the body is kinematic and
    /// takes no gravity, so only code moves it.
    /// </summary>
    private static void Solid(GameObject go, Vector3 size)
    {
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void The_row_moves_left_at_its_speed_only_while_the_level_is_played()
    {
        var (level, row) = Build(false, playing: false);
        // The fixture comes out of a tuple, which cannot be declared with using directly, so this
        // second local is what disposes it when the test ends.
        using var _ = level;
        level.Host.RunSeconds(0.25);
        Assert.Equal(1f, row.Five.Hands!.Position.X, 3);

        level.UI.currentState = UIController.UIState.GameState;
        level.Host.RunSeconds(0.25);
        // At 2 units a second the row covers 0.5 in a quarter second, from 1 to 0.5; the margin of
        // 0.05 is about one and a half frames of travel.
        Assert.InRange(row.Five.Hands.Position.X, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(0, true, true)]
    public void Reaching_the_end_point_wins_after_a_high_five_or_on_the_coin_row_and_loses_otherwise(int fives, bool isCoin, bool won)
    {
        var (level, row) = Build(isCoin);
        using var _ = level;
        var palm = row.Palm.GetComponent<Rigidbody>()!;
        for (int i = 0; i < fives; i++)
        {
            // Slapped down onto the passing hand, then lifted clear again.
            palm.IsKinematic = false;
            // Must be dynamic to be carried by its velocity. With 0.05 of palm and 0.05 of half
            // box, the 0.3 drop leaves a gap of 0.2, crossed in about two frames at 6 units a
            // second, so four frames are enough.
            palm.UseGravity = false;
            // Read afresh for each slap, because the row has moved on since the last one. It takes
            // only about half a second to reach the end point, and both slaps have to fit into
            // that.
            row.Palm.Transform.Position = row.Five.Hands!.Position + new Vector3(0f, 0.3f, 0f);
            palm.Velocity = new Vector3(0f, -6f, 0f);
            level.Host.RunFrames(4);
            palm.IsKinematic = true;
            level.MoveTo(row.Palm, new Vector3(5f, 5f, 5f), 2);
        }

        Assert.Equal(fives, row.Five.HitCount);
        Assert.Equal(fives > 0, row.Fx.ActiveSelf);
        level.Host.RunSeconds(1.0);
        // The level ends on a win and on a loss alike; only the pages, checked after a further
        // delay, tell which it was.
        Assert.True(level.Camera.isEnd);
        level.Host.RunSeconds(2.5);
        Assert.Equal(won, row.Pages.Won);
        Assert.Equal(!won, row.Pages.Lost);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    public void Each_coin_caught_pays_ten_more(int coins, int paid)
    {
        var (level, row) = Build(true);
        using var _ = level;
        for (int i = 0; i < coins; i++)
        {
            row.Five.AddGold();
        }

        // The pay is ten times the coins counted. It is not added to what the page held before: an
        // untouched page reads 20, as the collector test shows, yet one coin makes it 10.
        Assert.Equal(paid, row.Page.completeAddNumber);
        Assert.Equal(coins, row.Five.count);
    }

    [Theory]
    [InlineData(CoinColletctor.CoinTag, true)]
    [InlineData(GameNames.RingTag, false)]
    public void The_collector_pays_a_coin_it_strikes_sparkles_there_and_takes_it_out_of_play(string tag, bool paid)
    {
        CoinColletctor collector = null!;
        Highfive five = null!;
        Complete page = null!;
        GameObject coin = null!, fx = null!;
        using var level = new LevelFixture(b =>
        {
            var palm = b.Object("Palm");
            palm.Transform.Position = Vector3.Zero;
            Solid(palm, new Vector3(0.4f, 0.1f, 0.4f));
            collector = palm.AddComponent<CoinColletctor>();
            five = b.Object("Row").AddComponent<Highfive>();
            page = b.Object("Complete").AddComponent<Complete>();
            page.Enabled = false;
            five.complete = page;
            collector.Highfive = five;
            fx = b.Object("CoinFX");
            fx.SetActive(false);
            collector.coinFX = fx;
            coin = b.Object("Coin");
            coin.Tag = tag;
            // Falls 0.16 before touching the palm, 0.25 less the coin's 0.04 and half the box's
            // 0.1, which takes about three frames at the speed given below.
            coin.Transform.Position = new Vector3(0.05f, 0.25f, 0f);
            coin.AddComponent<SphereCollider>().Radius = 0.04f;
            coin.AddComponent<Rigidbody>();
        });
        coin.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, -3f, 0f);

        level.Host.RunFrames(20);

        Assert.Equal(paid ? 1 : 0, five.count);
        // 20 is what the page holds when nobody has paid into it, so the second row checks that it
        // was left alone.
        Assert.Equal(paid ? 10 : 20, page.completeAddNumber);
        Assert.Equal(!paid, coin.ActiveSelf);
        // The effect is a copy of an inactive template, so it has to be switched on as well as
        // created. The pattern is false for null, which lets the unpaid row pass when no copy
        // exists.
        Assert.Equal(paid, World.Find("CoinFX(Clone)") is { ActiveSelf: true });
    }
}
