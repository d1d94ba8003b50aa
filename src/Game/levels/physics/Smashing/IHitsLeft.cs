namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// What <see cref="CrackTheEgg"/> needs of the piñata it shares an object with: how many hard
/// hits are left before it bursts. The piñata (a rope level's component) counts the hits; the
/// egg only shows them.
/// </summary>
public interface IHitsLeft
{
    float HitsLeft { get; }
}
