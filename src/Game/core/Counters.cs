namespace Handful.Game.Core;

/// <summary>
/// The player's counters (levels, coins, retries) stop at their largest value: a level counter
/// of 2147483647 that wrapped to a negative number would break everything shown or sent with it.
/// </summary>
public static class Counters
{
    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held within the range of an int.</summary>
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
