using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scenes 62 and 146, as a player does it: hold the jet on one lump until it is flushed, then move
/// on to the next, watching where the jet lands and moving the hose to bring it onto the lump.
/// </summary>
public static class HosePlay
{
    /// <summary>Where the nozzle is held, from the lump it is aimed at, for the jet to land on it.</summary>
    public static readonly Vector3 AimFrom = new(0.42f, 0.3f, 0f);

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<HoseHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var correction = Vector3.Zero;
        foreach (var lump in h.Lumps)
        {
            var target = lump.Transform.Position;
            Vector3 Aim()
            {
                if (Landing(target.Y) is { } landed)
                {
                    correction.X = Math.Clamp(correction.X - (landed - target.X) * 0.05f, -0.4f, 0.4f);
                }

                return target + AimFrom + correction;
            }

            foreach (var f in view.Carry("hose the lump away", Aim, () => lump.isBeClean, () => h.Nozzle.Position, 400f, maxSeconds: 12f))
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

    /// <summary>Where across the bowl the jet comes down, seen from the drops just over the lumps; null while none are there.</summary>
    private static float? Landing(float lumpY)
    {
        float sum = 0f;
        int count = 0;
        foreach (var drop in Engine.Core.World.FindObjectsOfType<Levels.Physics.Water.ToiletWater>())
        {
            var at = drop.Transform.Position;
            if (at.Y > lumpY && at.Y < lumpY + 0.25f)
            {
                sum += at.X;
                count++;
            }
        }

        return count > 0 ? sum / count : null;
    }
}
