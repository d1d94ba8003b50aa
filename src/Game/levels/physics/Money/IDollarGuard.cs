namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// What the carried bills need of the guard's arm they are snatched from (the body-and-rescue
/// levels' left arm): whether the blade has cut it, whether a bill is on its way out, and how
/// many bills have left. The arm decides the level from that count.
/// </summary>
public interface IDollarGuard
{
    bool IsDead { get; }

    bool IsCarry { get; set; }

    int DollarCurrentNumber { get; set; }
}
