using Handful.Engine.Scenes;
using Handful.Game.Autoplay;

namespace Handful.Game.Core.Rows;

/// <summary>
/// One scene of the game: its build index, how it starts, how it is built, and the scripted
/// ways through it. The build list and the play-through table are made from these rows.
/// </summary>
public sealed record SceneRow
{
    public required int BuildIndex { get; init; }

    public SceneStart Start { get; init; } = new();

    /// <summary>Builds the scene's objects; the start options are handed back so the builder need not repeat them.</summary>
    public required Action<SceneBuilder, SceneStart> Build { get; init; }

    /// <summary>A play-through that wins the scene as a player would.</summary>
    public required PlayThrough Win { get; init; }

    /// <summary>A play-through that loses it, for the scenes that can be lost.</summary>
    public PlayThrough? Lose { get; init; }

    /// <summary>Moments of the winning play worth a picture, checked by the window tests.</summary>
    public IReadOnlyList<SceneMoment> Moments { get; init; } = Array.Empty<SceneMoment>();

    public PlayThrough? PlayFor(PlayGoal goal) => goal == PlayGoal.Win ? Win : Lose;

    /// <summary>A row whose builder takes the row's settings record, so sibling rows differ only by their settings.</summary>
    public static SceneRow Of<TSettings>(int buildIndex, SceneStart start, TSettings settings, Action<SceneBuilder, SceneStart, TSettings> build, PlayThrough win, PlayThrough? lose = null)
        => new() { BuildIndex = buildIndex, Start = start, Build = (b, s) => build(b, s, settings), Win = win, Lose = lose };
}
