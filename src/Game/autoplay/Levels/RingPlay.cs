/*
 * Gives PlayThroughs its level 3 entry, whose script yields no frames.
 */
namespace Handful.Game.Autoplay.Levels;

public static class RingPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(_ => Array.Empty<PointerFrame>());
}
