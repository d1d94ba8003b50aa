using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>
/// The tally of UFOs downed, shared by the UFO levels for the whole run and never saved: only a
/// win clears it, so UFOs downed in a failed attempt still count in the next one.
/// </summary>
public sealed class CityUFOScriptObject : DataAsset
{
    public int initCount;
    public int runTimeCount;

    protected override void Loaded()
    {
        runTimeCount = initCount;
    }
}
