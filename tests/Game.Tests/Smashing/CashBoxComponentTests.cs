/*
 * Bills are put into and taken out of a trigger volume by setting their positions, and the tests
 * watch the count inside, the lid and crate it moves, and the manager that runs it in stages.
 * Build fills a Box with the objects a test needs later, and PutIn places bills and runs two
 * frames so the volume can notice them. Without a manager, five bills kept for two seconds end the
 * level. With isManager set, GetMoneyManager takes the same volume through three stages, reached
 * here with five, ten and twenty bills.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The cash box's inside and its stage manager, with bills put in and taken out by hand.</summary>
public sealed class CashBoxComponentTests
{
    /// <summary>
    /// Holds what Build creates. The null! fields have no value until the level's callback has run,
    /// so a Box is usable only after Build returns.
    /// </summary>
    private sealed class Box
    {
        public GetMoneyCountTrigger Inside = null!;
        public List<GameObject> Bills = new();
        public Transform Lid = null!;
        public GameObject Crate = null!;
        public Transform Away = null!;
    }

    private static readonly Vector3 Out = new(3f, 0f, 0f);

    private static LevelFixture Build(Box box, int bills, bool managed = false)
    {
        return new LevelFixture(b =>
        {
            box.Crate = b.Object("MoneyBox");
            box.Lid = b.Object("Lid").Transform;
            box.Lid.SetParent(box.Crate.Transform, false);
            box.Away = b.Object("Away").Transform;
            box.Away.Position = new Vector3(-2f, 0f, 0f);
            box.Inside = LevelFixture.Volume(b, "Inside", Vector3.Zero, 0.6f).AddComponent<GetMoneyCountTrigger>();
            box.Inside.boxPart = box.Lid;
            box.Inside.MoneyBox = box.Crate;
            box.Inside.boxLocation = box.Away;
            box.Inside.isManager = managed;
            for (int i = 0; i < bills; i++)
            {
                // The bills wait in a column 0.2 apart at x = 3, clear of the volume and of one
                // another, so none is counted before a test moves it.
                box.Bills.Add(LevelFixture.Ball(b, "Money", Out + new Vector3(0f, i * 0.2f, 0f), 0.03f, GetMoneyCountTrigger.BillTag));
            }
        });
    }

    private static void PutIn(LevelFixture level, IEnumerable<GameObject> bills)
    {
        int i = 0;
        foreach (var bill in bills)
        {
            // The x positions run -0.2, -0.1, 0, 0.1, 0.2 and then start over, so a sixth bill
            // shares the first one's spot. Counting restarts on every call, so bills passed in
            // again are put back in place and not added twice.
            bill.Transform.Position = new Vector3(-0.2f + (i++ % 5) * 0.1f, 0f, 0f);
        }

        level.Host.RunFrames(2);
    }

    [Fact]
    public void Five_bills_kept_in_two_seconds_close_the_lid_hide_the_bills_carry_the_box_off_and_win()
    {
        var box = new Box();
        using var level = Build(box, 6);
        PutIn(level, box.Bills.Take(5));
        Assert.Equal(5, box.Inside.moneys.Count);
        // The two checks bracket the two-second wait: not ended at about 1.8 s, ended at about 2.2
        // s.
        level.Host.RunSeconds(1.8);
        Assert.False(box.Inside.isEnd);
        level.Host.RunSeconds(0.4);
        Assert.True(box.Inside.isEnd);

        // The rest happens in turn: the first 1.1 s covers the lid closing and the bills being
        // hidden, the second covers the crate's trip and the win.
        level.Host.RunSeconds(1.1);
        Assert.Equal(GetMoneyCountTrigger.LidClosedAt, box.Lid.LocalPosition);
        Assert.All(box.Bills.Take(5), b => Assert.False(b.ActiveSelf));
        // The sixth bill was never put in, so it shows that bills outside the box are left alone.
        Assert.True(box.Bills[5].ActiveSelf);
        level.Host.RunSeconds(1.1);
        Assert.True(Vector3.Distance(box.Crate.Transform.Position, box.Away.Position) < 1e-3f);
        Assert.True(level.Camera.isEnd);
    }

    [Fact]
    public void Four_bills_or_a_bill_taken_out_before_the_two_seconds_start_the_wait_again()
    {
        var box = new Box();
        using var level = Build(box, 5);
        PutIn(level, box.Bills.Take(4));
        level.Host.RunSeconds(3);
        Assert.False(box.Inside.isEnd);

        PutIn(level, box.Bills);
        level.Host.RunSeconds(1.9);
        // The bill leaves at about 1.9 s, and the count must drop to four and countTime to zero.
        // The next 1.9 s would make about 3.8 s in all, so isEnd staying false proves the wait
        // began afresh.
        level.MoveTo(box.Bills[0], Out);
        Assert.Equal(4, box.Inside.moneys.Count);
        Assert.Equal(0f, box.Inside.countTime);
        PutIn(level, box.Bills);
        level.Host.RunSeconds(1.9);
        Assert.False(box.Inside.isEnd);
    }

    [Fact]
    public void A_staged_box_fills_its_bar_a_third_a_stage_brings_its_batches_and_keeps_time_through_a_dip()
    {
        var box = new Box();
        using var level = Build(box, 20, managed: true);
        var bar = box.Inside.GameObject.AddComponent<ProgressBar>();
        var manager = box.Inside.GameObject.AddComponent<GetMoneyManager>();
        manager.countTrigger = box.Inside;
        manager.progressBar = bar;
        manager.Moneys = new GameObject("Moneys");
        manager.Moneys.SetActive(false);
        manager.Moneys2 = new GameObject("Moneys2");
        manager.Moneys2.SetActive(false);

        // Five bills stay 1.2 s, one is away for 1 s, then all five stay another second. Neither
        // stretch reaches two seconds alone, but together they make 2.2, so the stage can pass
        // only if the time is kept through the dip.
        PutIn(level, box.Bills.Take(5));
        level.Host.RunSeconds(1.2);
        level.MoveTo(box.Bills[0], Out);
        level.Host.RunSeconds(1);
        Assert.False(manager.isSecond);
        PutIn(level, box.Bills.Take(5));
        level.Host.RunSeconds(1);
        Assert.True(manager.isSecond && manager.Moneys.ActiveSelf && !manager.Moneys2.ActiveSelf);
        Assert.Equal(33f, bar.thisValue);

        PutIn(level, box.Bills.Take(10));
        level.Host.RunSeconds(2.2);
        Assert.True(manager.isLast && manager.Moneys2.ActiveSelf);
        Assert.Equal(66f, bar.thisValue);
        // Ten bills are left in for three more seconds to show that the last stage needs more than
        // the one before it.
        level.Host.RunSeconds(3);
        Assert.False(box.Inside.isEnd);

        foreach (var bill in box.Bills)
        {
            // All twenty bills are scattered within 0.25 of the centre on every axis, because
            // PutIn would crowd them onto five spots.
            bill.Transform.Position = new Vector3(Rng.Range(-0.25f, 0.25f), Rng.Range(-0.25f, 0.25f), Rng.Range(-0.25f, 0.25f));
        }

        level.Host.RunSeconds(2.2);
        Assert.True(box.Inside.isEnd);
        Assert.Equal(100f, bar.thisValue);
    }
}
