/*
 * Plays the arm wrestling match between ArmWrestling, which pushes for the opponent, and
 * ArmCanvas, whose Wrestle call is the player's tap. Both turn the same two forearms, so the angle
 * of the right one tells who is ahead: it climbs from 0 toward 80 as the player loses and drops
 * below 0, reading as 340 and less, as he gains. Match builds the level, and the tests advance
 * time, tap, and read the angle, panel and result pages.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>The match on a bare fixture: two forearms on one pivot, the button panel, the opponent.</summary>
public sealed class WrestlingTests
{
    private sealed class Match : IDisposable
    {
        /// <summary>
        /// With playing false the level stays short of play; timer is how long the opponent waits
        /// before he pushes.
        /// </summary>
        public Match(bool playing = true, float timer = 1f)
        {
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                Left = b.Object("LeftForeArm").Transform;
                Right = b.Object("RightForeArm").Transform;
                // Turned to face the other arm, so the same lean shows with opposite signs: 340 on
                // the right goes with 20 on the left.
                Right.EulerAngles = new Vector3(0f, 180f, 0f);
                var panel = b.Object("ArmCanvas");
                Group = panel.AddComponent<CanvasGroup>();
                var button = b.Object("WrestleButton");
                button.Transform.SetParent(panel.Transform, false);
                // The button is in place under the panel before ArmCanvas is added, and is not
                // assigned to it here; a later test reads it from Panel.button.
                button.AddComponent<Button>();
                Panel = panel.AddComponent<ArmCanvas>();
                Panel.lForeArm = Left;
                Panel.rForeArm = Right;
                Wrestling = b.Object("ArmWrestling").AddComponent<ArmWrestling>();
                Wrestling.lForeArm = Left;
                Wrestling.rForeArm = Right;
                Wrestling.timer = timer;
                Wrestling.canvas = Group;
            }, playing);
            Pages.Attach(Level);
        }

        public LevelFixture Level { get; }
        public ResultPages Pages { get; } = new();
        public Transform Left { get; private set; } = null!;
        public Transform Right { get; private set; } = null!;
        public CanvasGroup Group { get; private set; } = null!;
        public ArmCanvas Panel { get; private set; } = null!;
        public ArmWrestling Wrestling { get; private set; } = null!;

        public float RightZ => Right.EulerAngles.Z;

        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData(1f, 0.9, false)]
    [InlineData(1f, 1.3, true)]
    [InlineData(0.5f, 0.6, true)]
    public void The_opponent_pushes_only_once_his_timer_has_run_out(float timer, double seconds, bool turned)
    {
        using var m = new Match(timer: timer);
        m.Level.Host.RunSeconds(seconds);

        Assert.Equal(turned, m.Wrestling.Pushing);
        Assert.Equal(turned, m.RightZ is > 0.5f and < 90f);
        // The left arm mirrors the right: when the right reads 30, the left must read 330.
        Assert.Equal(m.Left.EulerAngles.Z, EulerMath.Wrap360(-m.RightZ), 0.5f);
    }

    [Fact]
    public void Left_alone_the_arms_go_down_on_the_player_s_side_and_the_match_is_lost_the_frame_they_pass_eighty()
    {
        using var m = new Match();
        m.Level.Host.RunUntil(() => m.Wrestling.Decided, 60 * 6);

        Assert.True(m.Wrestling.Decided);
        // The narrow upper bound shows that the match is decided as soon as 80 is passed, before
        // another push carries the arms further.
        Assert.InRange(m.RightZ, 80f, 81.5f);
        Assert.False(m.Group.GameObject.ActiveSelf);
        m.Level.Host.RunSeconds(2.5);
        Assert.True(m.Pages.Lost);
    }

    [Fact]
    public void Taps_faster_than_his_push_pin_his_arm_and_win_and_each_shoves_twenty_degrees()
    {
        // A timer of 100 seconds keeps the opponent out of the whole test, so the taps alone move
        // the arms.
        using var m = new Match(timer: 100f);
        m.Level.Host.RunSeconds(0.6);
        m.Panel.Wrestle();
        m.Level.Host.RunSeconds(0.6);
        // One tap takes the right arm from 0 to -20, which reads as 340.
        Assert.Equal(340f, m.RightZ, 0.5f);
        Assert.Equal(20f, m.Left.EulerAngles.Z, 0.5f);

        // The frame limit stops the loop if the taps never decide the match; the range check after
        // it would then fail unless the arm had gone over.
        while (!m.Wrestling.Decided && m.Level.Host.Frame < 60 * 8)
        {
            m.Panel.Wrestle();
            m.Level.Host.RunSeconds(0.2);
        }

        // At most 290 means at least 70 degrees over on the opponent's side, while the lower bound
        // rules out a fall on the player's side, which ends near 80.
        Assert.InRange(m.RightZ, 180f, 290f);
        m.Level.Host.RunSeconds(2.5);
        Assert.True(m.Pages.Won);
    }

    [Fact]
    public void The_panel_waits_hidden_and_dead_until_play_begins_then_fades_in()
    {
        using var m = new Match(playing: false);
        // Longer than the default timer of one second, so the missing push is due to play not
        // having begun.
        m.Level.Host.RunSeconds(1.5);
        Assert.False(m.Panel.Shown);
        Assert.Equal(0f, m.Group.Alpha);
        Assert.False(m.Group.Interactable);
        Assert.False(m.Wrestling.Pushing);
        Assert.Equal(0f, m.RightZ, 0.01f);
        Assert.Equal(1, m.Panel.button!.OnClick.ListenerCount);

        m.Level.UI.currentState = UIController.UIState.GameState;
        m.Level.Host.RunSeconds(0.25);
        Assert.True(m.Panel.Shown && m.Group.Interactable);
        // A quarter second in, the fade must be under way but not done; after 0.65 seconds in all
        // it must be complete.
        Assert.InRange(m.Group.Alpha, 0.05f, 0.95f);
        m.Level.Host.RunSeconds(0.4);
        Assert.Equal(1f, m.Group.Alpha, 0.01f);
    }
}
