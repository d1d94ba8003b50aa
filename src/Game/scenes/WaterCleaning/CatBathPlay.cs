using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>Scene 112, as a player does it: hold the shower so its spray lands on one soap patch until it is gone, then the next; then give the clean cat one more spray.</summary>
public static class CatBathPlay
{
    /// <summary>Where the shower head is held from a patch for its spray to land there: in front of it and a little above, as the water drops on its way.</summary>
    public static readonly Vector3 AimFrom = new(0f, 0.1f, 0f);

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<CatBathHandles>();
        var nozzle = h.Shower.createTransform!;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var patch in h.Patches)
        {
            var at = patch.Transform.Position;
            var aim = new Vector3(at.X, at.Y, nozzle.Position.Z) + AimFrom;
            foreach (var f in view.Carry("rinse off the soap", () => aim, () => patch.isEnd, () => nozzle.Position, 400f, maxSeconds: 15f))
            {
                yield return f;
            }
        }

        var cat = h.Cat.Transform.Position;
        var last = new Vector3(cat.X, cat.Y + 0.3f, nozzle.Position.Z) + AimFrom;
        foreach (var f in view.Carry("spray the clean cat once more", () => last, () => PlayView.Ended, () => nozzle.Position, 400f, maxSeconds: 6f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
