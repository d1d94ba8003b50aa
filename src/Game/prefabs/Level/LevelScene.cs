using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Shop;

namespace Handful.Game.Prefabs;

/// <summary>What a level scene asks of the shared pieces every level stands on.</summary>
public sealed record LevelSceneOptions
{
    public StageOptions Stage { get; init; } = new();

    public CharacterOptions Hero { get; init; } = CharacterOptions.Hero();
}

/// <summary>
/// The shared start of every level scene: the stage with the level-end controller, the canvas
/// set wired to it, and the player's character dressed by the appearance controllers. Level
/// builders add their props on top.
/// </summary>
public sealed class LevelScene
{
    public required SceneBuilder Builder { get; init; }
    public required Stage Stage { get; init; }
    public required CanvasSet Canvas { get; init; }

    /// <summary>The player's character; null only in stand-in scenes.</summary>
    public Prefabs.Character? Hero { get; init; }

    public Prefabs.Character Player => Hero ?? throw new InvalidOperationException("this scene has no character");

    public static LevelScene Build(SceneBuilder scene, SceneStart start, LevelSceneOptions? options = null)
    {
        var o = options ?? new LevelSceneOptions();
        var stage = StageBuilder.Build(scene, o.Stage);
        // The canvas comes before the character: the drag handle looks up the drag hint at creation.
        var canvas = CanvasSet.Build(scene, new CanvasSetOptions { StoryScene = start.Story, Tip = start.Tip });
        stage.Wire(canvas);
        var hero = start.Rig switch
        {
            SceneRig.Character => CharacterBuilder.Build(scene, o.Hero),
            SceneRig.None => null,
            _ => throw new NotSupportedException("the cat rig is not built yet"),
        };
        if (hero != null)
        {
            // The player's chosen skin (with its outfit), ring and band.
            Appearance.Dress(hero);
        }

        return new LevelScene { Builder = scene, Stage = stage, Canvas = canvas, Hero = hero };
    }
}
