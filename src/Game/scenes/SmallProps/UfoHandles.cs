using Handful.Game.Levels.Physics.Props;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>What a UFO scene hands its play-throughs: the saucers, in the order they are swatted.</summary>
public sealed record UfoHandles(IReadOnlyList<CityUFO> Ufos)
{
    public int Downed => Ufos.Count(u => u.isDead);
}
