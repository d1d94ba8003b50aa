namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// The beams of one heist: armed a second into the level, it loses when a beam is touched during
/// play and wins when the diamond is taken, whichever comes first.
/// </summary>
public sealed class RedLineGroup : HeistGroup
{
}
