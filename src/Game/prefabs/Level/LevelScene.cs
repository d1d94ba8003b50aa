using Handful.Engine.Scenes;
using Handful.Game.Prefabs;
using Handful.Game.Shop;

namespace Handful.Game.Prefabs;

/// <summary>What a level scene asks of the shared pieces every level stands on.</summary>
public sealed record LevelSceneOptions
{
    /// <summary>The hint shown while playing.</summary>
    public string Tip { get; init; } = string.Empty;

    /// <summary>A story scene starts on the story start panel.</summary>
    public bool Story { get; init; }

    /// <summary>Scenes that stand in for unbuilt ones carry no character.</summary>
    public bool WithCharacter { get; init; } = true;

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

    public static LevelScene Build(SceneBuilder scene, LevelSceneOptions? options = null)
    {
        var o = options ?? new LevelSceneOptions();
        var stage = StageBuilder.Build(scene, o.Stage);
        // The canvas comes before the character: the drag handle looks up the drag hint at creation.
        var canvas = CanvasSet.Build(scene, new CanvasSetOptions { StoryScene = o.Story, Tip = o.Tip });
        stage.Wire(canvas);
        var hero = o.WithCharacter ? CharacterBuilder.Build(scene, o.Hero) : null;
        if (hero != null)
        {
            // The player's chosen skin (with its outfit), ring and band.
            Appearance.Dress(hero);
        }

        return new LevelScene { Builder = scene, Stage = stage, Canvas = canvas, Hero = hero };
    }
}
