using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>Scenes 80 and 101: reach up and slap each saucer in turn until enough have dropped.</summary>
public static class UfoPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Swat);

    private static IEnumerable<PointerFrame> Swat(PlayView view)
    {
        var h = view.Handles<UfoHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var ufo in h.Ufos)
        {
            if (PlayView.Ended)
            {
                break;
            }

            // A falling saucer is left alone; the next one is aimed at where it hovers now.
            var at = ufo.Transform;
            foreach (var f in view.Carry($"swat the UFO {ufo.GameObject.Name}", () => at.Position, () => ufo.isDead || PlayView.Ended, pixelsPerSecond: 450f, maxSeconds: 5f))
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
