using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Shop;

namespace Handful.Game.Prefabs;

/// <summary>What a level scene asks of the shared pieces every level stands on.</summary>
public sealed record LevelSceneOptions
{
    public StageOptions Stage { get; init; } = new();

    public CharacterOptions Hero { get; init; } = CharacterOptions.Hero();

    /// <summary>The player's cat, in the scenes played with the cat rig.</summary>
    public CatOptions Cat { get; init; } = CatOptions.PlayerCat();

    /// <summary>
    /// The start of a cat scene: the stage framed lower and closer, so the sitting cat fills the
    /// view as a standing character does, with room above for the level's props.
    /// </summary>
    public static LevelSceneOptions ForCat() => new()
    {
        Stage = new StageOptions { CameraPosition = new Vector3(0f, 1f, -4f), LookAt = new Vector3(0f, 0.85f, 0f) },
    };
}

/// <summary>
/// The shared start of every level scene: the stage with the level-end controller, the canvas
/// set wired to it, and the player's rig: the character dressed by the appearance controllers,
/// or in the cat levels the cat. Level builders add their props on top.
/// </summary>
public sealed class LevelScene
{
    public required SceneBuilder Builder { get; init; }
    public required Stage Stage { get; init; }
    public required CanvasSet Canvas { get; init; }

    /// <summary>The player's character; null in cat scenes and stand-in scenes.</summary>
    public Prefabs.Character? Hero { get; init; }

    public Prefabs.Character Player => Hero ?? throw new InvalidOperationException("this scene has no character");

    /// <summary>The player's cat in the scenes played with the cat rig; null elsewhere.</summary>
    public CatRig? Cat { get; init; }

    /// <summary>The drag handle of whichever rig the player plays with.</summary>
    public MoveIK? Handle => Hero?.Handle ?? Cat?.Handle;

    /// <summary>The player's hand "RightHand" (the cat's paw in cat scenes).</summary>
    public GameObject? Hand => Hero?.RightHand ?? Cat?.RightHand;

    /// <param name="options">Left out, a cat scene takes <see cref="LevelSceneOptions.ForCat"/>.</param>
    public static LevelScene Build(SceneBuilder scene, SceneStart start, LevelSceneOptions? options = null)
    {
        var o = options ?? (start.Rig == SceneRig.Cat ? LevelSceneOptions.ForCat() : new LevelSceneOptions());
        var stage = StageBuilder.Build(scene, o.Stage);
        // The canvas comes before the rig: the drag handle looks up the drag hint at creation.
        var canvas = CanvasSet.Build(scene, new CanvasSetOptions { StoryScene = start.Story, Tip = start.Tip });
        stage.Wire(canvas);
        Prefabs.Character? hero = null;
        CatRig? cat = null;
        switch (start.Rig)
        {
            case SceneRig.Character:
                hero = CharacterBuilder.Build(scene, o.Hero);
                // The player's chosen skin (with its outfit), ring and band.
                Appearance.Dress(hero);
                break;
            case SceneRig.Cat:
                cat = CatBuilder.Build(scene, o.Cat);
                break;
        }

        return new LevelScene { Builder = scene, Stage = stage, Canvas = canvas, Hero = hero, Cat = cat };
    }
}
