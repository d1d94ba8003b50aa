using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The player's answer to the end of a level: his face (and a sound), his left arm punched up on a win, his head dropped on a loss.</summary>
internal static class Cheering
{
    public static Cheer Attach(SceneBuilder scene, Character hero, Func<bool> won, Func<bool>? lost, string? loseEffect = null)
    {
        Reaction.Watch(scene, hero, won, lost, loseEffect: loseEffect);
        var cheer = hero.Root.AddComponent<Cheer>();
        cheer.arm = hero.LeftArm;
        cheer.forearm = hero.LeftForeArm;
        cheer.head = hero.Head;
        cheer.won = won;
        cheer.lost = lost;
        return cheer;
    }
}
