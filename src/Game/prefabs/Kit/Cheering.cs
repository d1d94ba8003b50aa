using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Puts the end-of-level cheer on the player's character: his left arm punches up on a win, his head drops on a loss.</summary>
internal static class Cheering
{
    public static Cheer Attach(Character hero, Func<bool> won, Func<bool>? lost)
    {
        var cheer = hero.Root.AddComponent<Cheer>();
        cheer.face = hero.Face;
        cheer.arm = hero.LeftArm;
        cheer.forearm = hero.LeftForeArm;
        cheer.head = hero.Head;
        cheer.won = won;
        cheer.lost = lost;
        return cheer;
    }
}
