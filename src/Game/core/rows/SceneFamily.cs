namespace Handful.Game.Core.Rows;

/// <summary>
/// The rows of one family of scenes. The game finds every family by itself, so adding a scene
/// touches its family's files only.
/// </summary>
public abstract class SceneFamily
{
    public abstract IEnumerable<SceneRow> Rows();
}
