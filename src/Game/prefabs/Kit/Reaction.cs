using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The player's face and a sound answering a scene's own idea of won and lost, read from its components' state.</summary>
internal static class Reaction
{
    public static ResultFace Watch(SceneBuilder scene, Character hero, Func<bool> won, Func<bool>? lost = null, string? winEffect = null, string? loseEffect = null)
    {
        var reaction = scene.Object("Reaction").AddComponent<ResultFace>();
        reaction.face = hero.Face;
        reaction.won = won;
        reaction.lost = lost;
        reaction.winEffect = winEffect;
        reaction.loseEffect = loseEffect;
        return reaction;
    }
}
