/*
 * Checks cutting hair and beards, the queues of customers and the landing of a toupee. Head builds
 * a row of pieces with a clipper and lets tests cut them one by one through Pass, with the result
 * read from the pieces, their root and the camera. Queue leaves the cutting out and calls the
 * manager's step for a finished customer directly, so the bar, the walking and the final win can
 * be tested by themselves. The toupee test builds its own level and lets a moving body drop onto a
 * head.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Scenes.Grooming;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Grooming;

/// <summary>Hair, beards and their queues, with the clipper put exactly on each piece.</summary>
public sealed class GroomingComponentTests
{
    /// <summary>
    /// Far from the heads, so the clipper and the toupee touch nothing until they are moved.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>A head of <paramref name="pieces"/> hair locks or beard tufts in a row, a clipper "Barber" out of the way.</summary>
    private sealed class Head : IDisposable
    {
        /// <summary>
        /// Runs the level for firstCutAt seconds before returning. The default of 1.2 gets past the
        /// first second, in which the clipper cuts nothing; a smaller value lets a test try cutting
        /// too early.
        /// </summary>
        public Head(int pieces, bool beard, float firstCutAt = 1.2f)
        {
            Level = new LevelFixture(b =>
            {
                var head = b.Object("Head");
                var shape = GroomingProps.PieceShape.Of(new Vector3(0.08f));
                for (int i = 0; i < pieces; i++)
                {
                    // Pieces stand 0.3 apart and the clipper is a ball of 0.04, so it can rest on
                    // one piece without touching its neighbour.
                    var at = new Vector3(i * 0.3f, 0f, 0f);
                    Pieces.Add(beard
                        ? GroomingProps.BeardTuft(head.Transform, at, shape, Color.Gray).GameObject
                        : GroomingProps.HairLock(head.Transform, at, shape, Color.Gray).GameObject);
                }

                // The root component is added after the pieces, when they are already children of
                // the head.
                if (beard)
                {
                    Beard = head.AddComponent<BeardRoot>();
                }
                else
                {
                    Hair = head.AddComponent<HairPartRoot>();
                }

                // The same clipper name serves for hair and for beards.
                Clipper = LevelFixture.Ball(b, HairPart.ClipperName, Away, 0.04f);
            });
            Level.Host.RunSeconds(firstCutAt);
        }

        public LevelFixture Level { get; }
        public List<GameObject> Pieces { get; } = new();
        public HairPartRoot? Hair { get; private set; }
        public BeardRoot? Beard { get; private set; }
        public GameObject Clipper { get; private set; } = null!;

        /// <summary>
        /// A hair lock answers through HairPart. The second half is reached when that component is
        /// missing, not when isDead is false, and then the piece must have a BeardPart.
        /// </summary>
        public bool Cut(int i) => Pieces[i].GetComponent<HairPart>()?.isDead ?? Pieces[i].GetComponent<BeardPart>()!.isDead;

        /// <summary>
        /// Goes to where the piece is now and back out again, so that a second pass over the same
        /// piece is a new contact.
        /// </summary>
        public void Pass(int i)
        {
            Level.MoveTo(Clipper, Pieces[i].Transform.Position);
            Level.MoveTo(Clipper, Away);
        }

        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clipper_cuts_nothing_in_the_first_second_and_a_piece_after_it(bool beard)
    {
        using var head = new Head(14, beard, firstCutAt: 0.5f);
        head.Pass(0);
        Assert.False(head.Cut(0));

        // At least 1.1 seconds have now passed since the start, so the same movement that failed
        // before must cut.
        head.Level.Host.RunSeconds(0.6);
        head.Pass(0);
        Assert.True(head.Cut(0));
        Assert.False(head.Cut(1));
    }

    /// <summary>
    /// The beard rows follow from the four tufts left over: 14 - 4 = 10 cuts and 5 - 4 = 1. The
    /// hair rows need ten cuts for 24 locks and for 12 alike.
    /// </summary>
    [Theory]
    // A head of hair is done on its tenth cut lock whatever its size; a beard once four tufts are left.
    [InlineData(false, 24, 10)]
    [InlineData(false, 12, 10)]
    [InlineData(true, 14, 10)]
    [InlineData(true, 5, 1)]
    public void A_head_finishes_after_so_many_cuts_and_then_every_piece_falls_and_the_level_is_won(bool beard, int pieces, int cuts)
    {
        using var head = new Head(pieces, beard);
        for (int i = 0; i < cuts - 1; i++)
        {
            head.Pass(i);
        }

        Assert.False(head.Level.Camera.isEnd);
        // The piece at index cuts is not passed over by this test, so it must still be uncut. This
        // needs more pieces than cuts, as in all four rows.
        Assert.False(head.Cut(cuts));
        head.Pass(cuts - 1);

        Assert.True(head.Level.Camera.isEnd);
        // Covers the untouched pieces too: finishing the head releases them all from being held
        // still.
        Assert.All(head.Pieces, p => Assert.False(p.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic));
        Assert.True(beard ? head.Beard!.isWin : head.Hair!.isEnd);
    }

    [Fact]
    public void Cutting_the_same_lock_twice_counts_once_and_a_cut_lock_falls_then_is_gone()
    {
        using var head = new Head(24, beard: false);
        head.Pass(0);
        head.Pass(0);
        Assert.Equal(1, head.Hair!.winCount);

        var piece = head.Pieces[0];
        // A copy of the position before the fall; the property itself moves on with the lock.
        var from = piece.Transform.Position;
        head.Level.Host.RunSeconds(0.4);
        Assert.True(piece.Transform.Position.Y < from.Y - 0.05f, "the cut lock did not drop");
        // A cut lock hangs under the camera's transform and no longer under the head.
        Assert.Same(head.Level.Camera.Transform, piece.Transform.Parent);
        head.Level.Host.RunSeconds(1.5);
        Assert.False(piece.ActiveSelf);
    }

    /// <summary>A queue of customers, each standing in for a head; a manager of the kind asked.</summary>
    private sealed class Queue : IDisposable
    {
        public Queue(string kind, int count = 3)
        {
            Level = new LevelFixture(b =>
            {
                Chair = b.Object("Chair").Transform;
                Exit = b.Object("Exit").Transform;
                Exit.Position = new Vector3(-3f, 0f, 0f);
                Bar = b.Object("Bar").AddComponent<ProgressBar>();
                for (int i = 0; i < count; i++)
                {
                    var human = b.Object("Customer" + i);
                    human.Transform.Position = new Vector3(3f, 0f, i);
                    // The dye manager starts with its customers all showing, while the hair and
                    // beard managers start with just the first one active.
                    human.SetActive(i == 0 || kind == "dye beard");
                    Humans.Add(human);
                }

                Humans[0].Transform.Position = Chair.Position;
                var humans = Humans.Cast<GameObject?>().ToArray();
                // Reduces three manager types to one Step action and one set of timings, so the
                // tests can treat them alike. A kind other than "hair" or "beard" ends up at the
                // dye manager.
                switch (kind)
                {
                    case "hair":
                        var hair = b.Object("Manager").AddComponent<HairRootManager>();
                        (hair.humans, hair.humancutLocation, hair.humanLeaveLocation, hair.progressBar) = (humans, Chair, Exit, Bar);
                        // Calling Step stands for one finished customer, without cutting anything.
                        Step = hair.CutWin;
                        Timings = HairRootManager.Timings;
                        break;
                    case "beard":
                        var beard = b.Object("Manager").AddComponent<BeardRootManager>();
                        (beard.humans, beard.humancutLocation, beard.humanLeaveLocation, beard.progressBar) = (humans, Chair, Exit, Bar);
                        Step = beard.CutWin;
                        Timings = BeardRootManager.Timings;
                        break;
                    default:
                        var dye = b.Object("Manager").AddComponent<BeardWinManager>();
                        (dye.humans, dye.dyeLocation, dye.leaveLocation, dye.progressBar) = (humans, Chair, Exit, Bar);
                        Step = dye.BeardWin;
                        Timings = BeardWinManager.Timings;
                        break;
                }
            });
        }

        public LevelFixture Level { get; }
        public List<GameObject> Humans { get; } = new();
        public Transform Chair { get; private set; } = null!;
        public Transform Exit { get; private set; } = null!;
        public ProgressBar Bar { get; private set; } = null!;
        public Action Step { get; private set; } = null!;
        public QueueTimings Timings { get; private set; }

        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData("hair")]
    [InlineData("beard")]
    [InlineData("dye beard")]
    public void In_a_queue_of_three_the_bar_reads_thirds_each_done_customer_but_the_last_walks_out_and_the_third_wins(string kind)
    {
        using var q = new Queue(kind);
        var expected = new[] { 100f / 3f, 200f / 3f, 100f };
        for (int k = 0; k < 3; k++)
        {
            Assert.False(q.Level.Camera.isEnd);
            q.Step();
            Assert.Equal(expected[k], q.Bar.thisValue, 2);
            // Leaving and arriving overlap, so the wait is the longer of the two including its
            // delay, plus 0.2 seconds of margin. A shorter wait would compare positions in
            // mid-walk.
            q.Level.Host.RunSeconds(MathF.Max(q.Timings.LeaveSeconds + q.Timings.LeaveDelay, q.Timings.ArriveSeconds + q.Timings.ArriveDelay) + 0.2f);
            if (k < 2)
            {
                Assert.Equal(q.Exit.Position, q.Humans[k].Transform.Position);
                Assert.True(q.Humans[k + 1].ActiveSelf);
                Assert.Equal(q.Chair.Position, q.Humans[k + 1].Transform.Position);
            }
        }

        Assert.True(q.Level.Camera.isEnd);
        // The third customer wins the level and is not sent to the exit.
        Assert.Equal(q.Chair.Position, q.Humans[2].Transform.Position);
    }

    [Theory]
    [InlineData("hair")]
    [InlineData("beard")]
    public void The_next_customer_waits_hidden_until_his_turn_and_walks_in_only_after_the_delay(string kind)
    {
        using var q = new Queue(kind);
        Assert.False(q.Humans[1].ActiveSelf);
        var start = q.Humans[1].Transform.Position;
        q.Step();
        Assert.True(q.Humans[1].ActiveSelf);
        // Stops 0.2 seconds before the delay ends: the next customer is shown at once by the step,
        // but must still be standing where he waited.
        q.Level.Host.RunSeconds(q.Timings.ArriveDelay - 0.2f);
        Assert.Equal(start, q.Humans[1].Transform.Position);
    }

    [Fact]
    public void The_toupee_on_his_head_stays_there_lets_go_of_the_hand_sends_the_hand_back_and_wins()
    {
        GameObject toupee = null!, head = null!, heart = null!, scared = null!, hand = null!;
        ToupeeTrigger trigger = null!;
        using var level = new LevelFixture(b =>
        {
            head = LevelFixture.Ball(b, "BaldHead", Vector3.Zero, 0.15f);
            head.Layer = GameLayers.Body;
            toupee = LevelFixture.Ball(b, "Toupee", Away, 0.1f);
            var joint = toupee.AddComponent<Engine.Physics.SpringJoint>();
            // A spring above zero, so that the 0 found after the landing shows that the hold was
            // let go.
            joint.Spring = 50f;
            heart = b.Object("Heart");
            scared = b.Object("Scared");
            scared.SetActive(false);
            hand = b.Object("Hand");
            trigger = toupee.AddComponent<ToupeeTrigger>();
            (trigger.toupee, trigger.hand, trigger.heart, trigger.scared) = (toupee.Transform, hand.Transform, heart, scared);
            var settle = toupee.AddComponent<ToupeeSettle>();
            (settle.trigger, settle.crown) = (trigger, new Vector3(0f, 0.14f, 0f));
        });

        // The toupee is a moving body on its hold; the head is held still.
        var body = toupee.GetComponent<Engine.Physics.Rigidbody>()!;
        body.IsKinematic = false;
        // Starts 0.6 above the head's centre and falls at 3 units a second, which covers that
        // height in 0.2 seconds, about twelve of the twenty frames run.
        body.Position = new Vector3(0f, 0.6f, 0f);
        body.Velocity = new Vector3(0f, -3f, 0f);
        level.Host.RunFrames(20);

        Assert.True(trigger.IsEnd);
        // From here the toupee's local position is measured from the head, which is what the crown
        // position at the end is compared with.
        Assert.Same(head.Transform, toupee.Transform.Parent);
        Assert.True(toupee.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic, "the toupee slides off the head it landed on");
        Assert.Equal(0f, toupee.GetComponent<Engine.Physics.SpringJoint>()!.Spring);
        Assert.False(heart.ActiveSelf);
        Assert.True(scared.ActiveSelf);
        Assert.Single(level.Haptics.Played, Engine.Services.HapticKind.MediumImpact);
        Assert.True(level.Camera.isEnd);
        // The level is won on landing, but the hand needs about a second more to withdraw to its
        // final Z.
        level.Host.RunSeconds(1.1);
        Assert.Equal(ToupeeTrigger.HandWithdrawZ, hand.Transform.Position.Z, 3);

        // However it swung in, it ends up flat on the crown.
        Assert.True(Vector3.Distance(new Vector3(0f, 0.14f, 0f), toupee.Transform.LocalPosition) < 0.005f, $"the toupee sits at {toupee.Transform.LocalPosition}");
    }
}
