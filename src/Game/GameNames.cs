namespace Handful.Game;

/// <summary>
/// The object names and tags the levels find one another by. A prop built under another
/// spelling is never found and nothing says why, so builders and components alike take these
/// from here; the physics layers are in <see cref="GameLayers"/>.
/// </summary>
public static class GameNames
{
    /// <summary>The player's physical hand: what touches, takes, strikes and answers.</summary>
    public const string Hand = "RightHand";

    /// <summary>The point the player's hand reaches for, which on-screen markers follow.</summary>
    public const string ReachTarget = "HandRTarget";

    /// <summary>The ring carried to, or slipped on, a finger.</summary>
    public const string Ring = "DiamondRing";

    /// <summary>The fork a sausage is fed from: bumping a head with it only makes a face.</summary>
    public const string Fork = "Table Fork";

    /// <summary>The player's hand, for whatever looks it up by tag instead of by name.</summary>
    public const string HandTag = "RagdollHand";

    /// <summary>The player's forearm and upper arm.</summary>
    public const string ArmTag = "RagdollArm";

    public const string FloorTag = "Floor";

    /// <summary>A poured drop, whatever it is a drop of: the glass it lands in counts it.</summary>
    public const string WaterTag = "Water";

    /// <summary>The sausage's collider, which mouths eat and forks skewer.</summary>
    public const string SausageTag = "Sausage";

    /// <summary>A hoop's upper volume, just inside the rim: a ball must pass it first.</summary>
    public const string HoopUpperVolume = "trigger1";

    /// <summary>A hoop's lower volume, under the rim: passed after the upper one, it scores.</summary>
    public const string HoopLowerVolume = "trigger2";

    /// <summary>A hoop's rim: a ball may touch it between the two volumes and still score.</summary>
    public const string RingTag = "ring";

    public const string GolfBall = "GolfBall";

    public const string AmericanFootBall = "AmericanFootBall";
}
