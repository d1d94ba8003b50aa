/*
 * Checks that TableDragger turns the downward movement of one claw inside its trigger into drags
 * on a conveyor. The first test moves a ball through a list of heights and sums what a recording
 * belt was asked for. The second leaves out the belt, or gives an object without a conveyor, and
 * checks that the handle still tracks the claw.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SharedComponents;

public sealed class TableDraggerTests
{
    /// <summary>Stands in for the belt: it only adds up the drags it is asked for.</summary>
    private sealed class RecordingBelt : Component, IConveyorDrag
    {
        public readonly List<float> moves = new();

        public void DoDragMove(float distance) => moves.Add(distance);
    }

    /// <summary>
    /// NaN marks a step outside the trigger. It never equals itself, so it has to be tested with
    /// IsNaN.
    /// </summary>
    private const float Out = float.NaN;

    /// <summary>The pull handle's trigger spans heights 0.5 to 1.5.</summary>
    public static TheoryData<string, string, float[], float> Pulls => new()
    {
        { "straight down", TableDragger.ClawName, new[] { 1.4f, 1.2f, 0.9f, 0.6f }, 0.8f },
        { "straight up", TableDragger.ClawName, new[] { 0.6f, 0.9f, 1.4f }, 0f },
        { "down, up, down", TableDragger.ClawName, new[] { 1.4f, 1.1f, 1.4f, 0.7f }, 1f },
        { "out and back in lower", TableDragger.ClawName, new[] { 1.4f, Out, 0.7f }, 0f },
        { "the hand itself", "RightHand", new[] { 1.4f, 0.6f }, 0f },
        { "another claw", "LeftHand.Claw", new[] { 1.4f, 0.6f }, 0f },
    };

    /// <summary>
    /// Going down from 1.4 to 0.6 adds 0.2, 0.3 and 0.3, which is 0.8. Down, up, down gives 0.3 +
    /// 0.7 = 1, as the way up neither adds nor takes back. The first height after entering only
    /// sets the starting point, so a claw that leaves at 1.4 and returns at 0.7 moves nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pulls))]
    public void Only_the_claws_way_down_moves_the_belt(string pull, string clawName, float[] heights, float moved)
    {
        RecordingBelt belt = null!;
        GameObject claw = null!;
        using var level = new LevelFixture(b =>
        {
            belt = b.Object("Conveyor").AddComponent<RecordingBelt>();
            var handle = LevelFixture.Volume(b, "Pull", new Vector3(0f, 1f, 0f), 1f);
            handle.AddComponent<TableDragger>().convyor = belt.GameObject;
            // It starts at height 3, above the trigger, so that the first move is an entry.
            claw = LevelFixture.Ball(b, clawName, new Vector3(0f, 3f, 0f));
        });

        foreach (float y in heights)
        {
            level.MoveTo(claw, float.IsNaN(y) ? new Vector3(0f, 3f, 0f) : new Vector3(0f, y, 0f));
        }

        // Extra frames with the claw at rest would show up in the sum if holding still also
        // dragged the belt.
        level.Host.RunFrames(3);
        Assert.Equal(moved, belt.moves.Sum(), 3);
        // The sum could hide a drag up cancelled by one down, so each call must be above zero.
        Assert.All(belt.moves, d => Assert.True(d > 0f, $"{pull}: a drag of {d}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pull_with_no_belt_to_move_does_nothing(bool beltObjectWithoutConveyor)
    {
        TableDragger dragger = null!;
        GameObject claw = null!;
        using var level = new LevelFixture(b =>
        {
            var handle = LevelFixture.Volume(b, "Pull", new Vector3(0f, 1f, 0f), 1f);
            dragger = handle.AddComponent<TableDragger>();
            // Both ways of having no belt are covered: no object at all, and an object that has no
            // IConveyorDrag component.
            dragger.convyor = beltObjectWithoutConveyor ? b.Object("Conveyor") : null;
            claw = LevelFixture.Ball(b, TableDragger.ClawName, new Vector3(0f, 3f, 0f));
        });

        level.MoveTo(claw, new Vector3(0f, 1.4f, 0f));
        level.MoveTo(claw, new Vector3(0f, 0.6f, 0f));

        Assert.Equal(0.6f, dragger.currentValue, 3);
        // The past value has caught up with the current one, so the missing belt did not cut the
        // update short and no old distance is left over.
        Assert.Equal(dragger.currentValue, dragger.pastValue);
    }
}
