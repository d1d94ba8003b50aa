/*
 * Gives PlayThroughs its level 5 entry, whose script yields no frames.
 */
namespace Handful.Game.Autoplay.Levels;

public static class GlassPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(_ => Array.Empty<PointerFrame>());
}
