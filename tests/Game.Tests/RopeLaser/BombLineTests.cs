/*
 * Tests the bomb in both its wirings: numbered CutTrigger volumes listed on the BombLineManager,
 * and BombPart volumes linked one to the next. Build sets up the level for either kind, and Cut
 * sends the cutter through one wire's volume and out again. A touch parts the wire's rope and is
 * judged by its turn: the full order wins, a wrong wire swaps the bomb for its blast and loses.
 * The other tests watch the countdown, which starts with play, stops on a win and sets off the
 * bomb when it runs out.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Levels.Physics.Bomb;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.RopeLaser;

public sealed class BombLineTests
{
    /// <summary>A bomb with its wires side by side, each a volume with its rope, and the cutter well away from them.</summary>
    private sealed class Bomb
    {
        public BombLineManager Manager = null!;
        public GameObject Cutter = null!;
        public GameObject Casing = null!;
        public GameObject Blast = null!;
        public Text Display = null!;
        public readonly List<GameObject> Wires = new();
        public readonly List<RopeBombCut> Ropes = new();

        /// <summary>
        /// Wires stand half a unit apart at height 1, so wire 2 is at (1, 1, 0). Building and
        /// cutting both use this, which keeps volume and cutter in agreement.
        /// </summary>
        public Vector3 WireAt(int i) => new(i * 0.5f, 1f, 0f);
    }

    private static HeistRoom Build(out Bomb bomb, bool chained, int wires = 3, float count = 30f, bool play = true)
    {
        // A lambda can't capture an out parameter, so the callback fills this local, which is
        // handed out at the end.
        var s = new Bomb();
        var room = HeistRoom.Enter(b =>
        {
            s.Casing = b.Object("Bomb");
            s.Blast = b.Object("Explosion");
            s.Blast.AddComponent<BombExplosion>();
            // The blast starts switched off, so finding it active later proves that the bomb went
            // off.
            s.Blast.SetActive(false);
            s.Display = b.Object("Count").AddComponent<Text>();
            s.Manager = b.Object("BombLine").AddComponent<BombLineManager>();
            s.Manager.isNew = chained;
            s.Manager.bomb = s.Casing;
            s.Manager.exp = s.Blast;
            s.Manager.text = s.Display;
            s.Manager.countNumber = count;
            s.Manager.endImage = b.Object("Light").AddComponent<Image>();
            s.Manager.endImage.GameObject.SetActive(false);
            var numbered = new List<CutTrigger>();
            BombPart? before = null;
            for (int i = 0; i < wires; i++)
            {
                // Starting 0.1 to the left with a length of 0.2 centres the rope on its wire. It
                // hangs 0.3 above and beside the volume, and pinning both ends leaves the middle
                // to part.
                var (_, rope) = HeistRoom.HangingRope(b, "Wire" + i, s.WireAt(i) + new Vector3(-0.1f, 0.3f, 0.3f), 0.2f, pinBothEnds: true);
                var cut = rope.GameObject.AddComponent<RopeBombCut>();
                s.Ropes.Add(cut);
                var volume = LevelFixture.Volume(b, "WireVolume" + i, s.WireAt(i), 0.2f);
                s.Wires.Add(volume);
                if (chained)
                {
                    var part = volume.AddComponent<BombPart>();
                    part.lineManager = s.Manager;
                    part.bombCuts = new[] { cut };
                    // The first wire alone starts as the one whose turn it is.
                    part.isNext = i == 0;
                    part.isLast = i == wires - 1;
                    if (before != null)
                    {
                        // A part can be linked only once its follower exists, so each pass fills
                        // in the link of the one before.
                        before.nextPart = part;
                    }

                    before = part;
                }
                else
                {
                    var trigger = volume.AddComponent<CutTrigger>();
                    trigger.number = i;
                    trigger.bombCuts = new[] { cut };
                    numbered.Add(trigger);
                }
            }

            // Stays an empty array for a chained bomb, whose order lives in the links between its
            // parts.
            s.Manager.cutTriggers = numbered.ToArray();
            // The cutter carries the name held in CutTrigger.CutterName and waits two units above
            // the wires.
            s.Cutter = LevelFixture.Ball(b, CutTrigger.CutterName, new Vector3(0f, 3f, 0f));
        }, play);
        bomb = s;
        return room;
    }

    private static void Cut(HeistRoom room, Bomb bomb, int wire)
    {
        room.MoveTo(bomb.Cutter, bomb.WireAt(wire));
        // MoveTo sets the position outright, so the cutter does not sweep through neighbouring
        // wires on its way back, and it is clear of the wire for a later touch.
        room.MoveTo(bomb.Cutter, new Vector3(0f, 3f, 0f));
    }

    [Theory]
    [InlineData(false, "0,1,2", "won")]
    [InlineData(false, "0,2", "lost")]
    [InlineData(false, "1", "lost")]
    [InlineData(false, "2", "lost")]
    [InlineData(false, "0,1", "undecided")]
    [InlineData(false, "0", "undecided")]
    [InlineData(true, "0,1,2", "won")]
    [InlineData(true, "1", "lost")]
    [InlineData(true, "0,2", "lost")]
    [InlineData(true, "0,1", "undecided")]
    public void Wires_cut_in_order_defuse_the_bomb_and_one_out_of_turn_sets_it_off(bool chained, string order, string outcome)
    {
        using var room = Build(out var bomb, chained);
        // Gets past the first second, in which wires ignore the cutter.
        room.Run(1.2);
        foreach (var wire in order.Split(',').Select(int.Parse))
        {
            Cut(room, bomb, wire);
        }

        room.Run(1.5);
        // Each wire touched is cut, in the right order or not, and its rope parts in the middle.
        foreach (var wire in order.Split(',').Select(int.Parse))
        {
            var rope = bomb.Ropes[wire];
            Assert.True(rope.isEnd, $"wire {wire} was not cut");
            Assert.True(rope.rope!.Elements[rope.rope.ElementCount / 2].Torn);
        }

        // The whole run takes far less than the 30 seconds on the clock, so a loss here comes from
        // a wrong wire and not from time running out.
        room.Run(3);
        Assert.Equal(outcome == "won", room.Won);
        Assert.Equal(outcome == "lost", room.Lost);
        Assert.Equal(outcome != "undecided", bomb.Manager.isEnd);
        // The blast takes the bomb's place only when it goes off.
        Assert.Equal(outcome == "lost", bomb.Blast.ActiveInHierarchy);
        Assert.Equal(outcome != "lost", bomb.Casing.ActiveInHierarchy);
    }

    [Fact]
    public void Cutting_the_last_chained_wire_out_of_turn_explodes_although_the_earlier_ones_were_cut_in_order()
    {
        using var room = Build(out var bomb, chained: true, wires: 4);
        room.Run(1.2);
        // Wire 2 is skipped, so wire 3 is marked as last but its turn has not come; being last
        // must not be enough to win.
        foreach (int wire in new[] { 0, 1, 3 })
        {
            Cut(room, bomb, wire);
        }

        room.Run(3.5);
        Assert.True(room.Lost);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wire_touched_in_the_first_second_is_not_cut_and_can_be_cut_later(bool chained)
    {
        using var room = Build(out var bomb, chained);
        room.Run(0.3);
        Cut(room, bomb, 0);
        // The early cut and this pause together stay inside the first second, so the rope is
        // checked before a touch could count.
        room.Run(0.2);
        Assert.False(bomb.Ropes[0].isEnd);

        room.Run(1);
        Cut(room, bomb, 0);
        room.Host.RunFrames(2);
        Assert.True(bomb.Ropes[0].isEnd);
    }

    [Fact]
    public void The_display_counts_whole_seconds_down_and_reads_zero_when_the_time_is_out()
    {
        using var room = Build(out var bomb, chained: false, count: 2f);
        room.Host.RunFrames(2);
        // After two frames slightly less than 2 seconds remain, and whole seconds are cut down,
        // not rounded, so it shows 1.
        Assert.Equal("1", bomb.Display.Value);

        // Frame by frame past zero: the display never reads below 0, and the bomb goes off the frame after.
        bool passed = false;
        // The clock needs about 120 frames at 60 a second; 200 bounds the loop if the bomb never
        // goes off.
        for (int i = 0; i < 200 && !bomb.Manager.isEnd; i++)
        {
            room.Host.RunFrame();
            Assert.NotEqual("-1", bomb.Display.Value);
            passed |= bomb.Manager.countNumber <= 0f;
        }

        Assert.True(passed && bomb.Manager.isEnd);
        Assert.Equal("0", bomb.Display.Value);
        Assert.True(bomb.Manager.endImage!.GameObject.ActiveInHierarchy);
        Assert.Equal(BombLineManager.EndColor, bomb.Manager.endImage.Color);
        room.Run(1.1);
        Assert.True(bomb.Blast.ActiveInHierarchy);
        // The end comes in steps: the blast shows about a second after the time is out, and the
        // defeat page follows later.
        Assert.False(room.Lost);
        room.Run(2);
        Assert.True(room.Lost);
    }

    [Fact]
    public void A_defused_bomb_stops_its_count_and_keeps_showing_it()
    {
        using var room = Build(out var bomb, chained: false);
        room.Run(1.2);
        Cut(room, bomb, 0);
        Cut(room, bomb, 1);
        Cut(room, bomb, 2);
        room.Host.RunFrames(2);
        var shown = bomb.Display.Value;
        float left = bomb.Manager.countNumber;
        room.Run(2);
        Assert.Equal(shown, bomb.Display.Value);
        // An exact match on purpose: a single further tick would change the value even where the
        // display still showed the same second.
        Assert.Equal(left, bomb.Manager.countNumber);
        // 1.2 seconds of waiting and three cuts of six frames each use about 1.5 seconds at 60
        // frames a second, so some 28.5 of the 30 are left, shown as 28.
        Assert.Equal("28", shown);
        Assert.True(room.Won);
    }

    [Fact]
    public void The_clock_waits_on_the_start_panel_and_starts_with_play()
    {
        using var room = Build(out var bomb, chained: false, count: 2f, play: false);
        // Twice the length of the count, so a clock that ran on the start panel would have gone
        // off by now.
        room.Run(4);
        Assert.Equal(2f, bomb.Manager.countNumber);
        Assert.False(bomb.Manager.isEnd);
        Assert.False(room.Lost);

        room.Flow.StartPlaying();
        room.Run(2.2);
        Assert.True(bomb.Manager.isEnd);
    }
}
