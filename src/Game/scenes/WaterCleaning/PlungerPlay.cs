using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>Scene 47, as a player does it: push the plunger down into the bowl and pull it out, wait for the gurgle, and again, until the pipe is clear.</summary>
public static class PlungerPlay
{
    /// <summary>How far above the bowl's water the cup is pulled up, clear of it, and how long to wait between plunges.</summary>
    public const float Above = 0.3f, Between = PipelineScaleChange.PlungeGap + 0.2f;

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<PlungerHandles>();
        var bowl = h.Bowl.Transform.Position;
        var up = bowl + new Vector3(0f, Above, 0f);
        var down = bowl - new Vector3(0f, 0.05f, 0f);
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("hold the plunger over the bowl", () => up, () => Vector2.Distance(view.ScreenOf(h.Cup.Position), view.ScreenOf(up)) < 8f, () => h.Cup.Position, 400f))
        {
            yield return f;
        }

        for (int plunge = 1; plunge <= 3; plunge++)
        {
            int done = plunge;
            foreach (var f in view.Carry("push the plunger into the bowl", () => down, () => h.Cup.Position.Y < bowl.Y + 0.02f, () => h.Cup.Position, 500f))
            {
                yield return f;
            }

            foreach (var f in view.Carry("pull the plunger out", () => up, () => h.Blockage.change_count >= done, () => h.Cup.Position, 500f))
            {
                yield return f;
            }

            foreach (var f in view.Wait(Between))
            {
                yield return f;
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
