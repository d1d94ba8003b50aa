namespace Handful.Game.Autoplay;

/// <summary>
/// A scripted way through one level: from the moment play starts it yields the pointer for
/// each frame, reading the scene as it goes, until it has done what wins (or loses) the level.
/// </summary>
public abstract class PlayThrough
{
    public abstract IEnumerable<PointerFrame> Run(PlayView view);
}

/// <summary>A play-through written as one iterator method.</summary>
public sealed class ScriptedPlay : PlayThrough
{
    private readonly Func<PlayView, IEnumerable<PointerFrame>> script;

    public ScriptedPlay(Func<PlayView, IEnumerable<PointerFrame>> script) => this.script = script;

    public override IEnumerable<PointerFrame> Run(PlayView view) => script(view);
}
