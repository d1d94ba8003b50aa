using Handful.Game.Core.Saves;

namespace Handful.Game.Core;

/// <summary>
/// Reading the saved flag arrays by position. The challenge locks keep the length their file
/// gave them, and any array may have been set shorter, so a position the array does not reach
/// reads as its first-run value instead of failing whoever asked.
/// </summary>
public sealed partial class SLManager
{
    public bool SkinIsLockAt(int i) => FirstRun.SkinIsLock.Read(skinIsLock, i);

    public bool SkinIsPreLockAt(int i) => FirstRun.SkinIsPreLock.Read(skinIsPreLock, i);

    public bool RingIsLockAt(int i) => FirstRun.RingIsLock.Read(ringIsLock, i);

    public bool BandIsLockAt(int i) => FirstRun.BandIsLock.Read(bandIsLock, i);

    public bool ChanllengeLevelIsLockAt(int i) => FirstRun.ChanllengeLevelIsLock.Read(chanllengeLevelIsLock, i);

    public bool CatLevelIsLockAt(int i) => FirstRun.CatLevelIsLock.Read(catLevelIsLock, i);

    public bool CatLevelIsClearAt(int i) => FirstRun.CatLevelIsClear.Read(catLevelIsClear, i);
}
