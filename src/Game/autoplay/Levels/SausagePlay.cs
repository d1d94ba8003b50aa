/*
 * Gives PlayThroughs both level 2 entries, picked by goal; neither script yields frames.
 */
namespace Handful.Game.Autoplay.Levels;

public static class SausagePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(_ => Array.Empty<PointerFrame>());
    public static readonly PlayThrough Lose = new ScriptedPlay(_ => Array.Empty<PointerFrame>());
}
