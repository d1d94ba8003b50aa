/*
 * Plays the charging scene to its win as a stream of pointer frames: grab, line the plug up beside
 * the socket, wait for the socket, push in, release and wait for the end. The plug's position is
 * passed to both moves as the tool.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 10: carry the plug to the wall and push it into the socket.</summary>
public static class SocketPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(PlugIn);

    private static IEnumerable<PointerFrame> PlugIn(PlayView view)
    {
        var h = view.Handles<SocketHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Up level with the socket, a hand's width off it.
        foreach (var f in view.Steer(() => h.Mouth.Position + new Vector3(0.2f, 0f, 0f), pixelsPerSecond: 300f, tolerance: 6f, maxSeconds: 3f, tool: () => h.Plug.Position))
        {
            yield return f;
        }

        // The plug is held off the mouth until delayTime passes 2.2, and only then pushed in.
        foreach (var f in view.Step("the socket is ready", () => h.Socket.delayTime > 2.2f, 4f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("push the plug into the socket", () => h.Mouth.Position, () => h.Socket.IsPlug, () => h.Plug.Position, pixelsPerSecond: 200f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        // Plugging in is not yet the win: the scene watches for the phone's Full state, so the
        // wait is given its own length.
        foreach (var f in view.UntilEnded(6f))
        {
            yield return f;
        }
    }
}
