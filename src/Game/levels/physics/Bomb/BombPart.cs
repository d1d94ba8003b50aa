using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>
/// One wire of a chained bomb: only the wire marked next may be cut; cutting it marks the wire
/// after it, and cutting the last one defuses the bomb. Any other wire cut sets it off.
/// </summary>
public sealed class BombPart : Component
{
    public BombLineManager? lineManager;
    public bool isNext;
    public bool isLast;
    public BombPart? nextPart;
    public RopeBombCut[] bombCuts = Array.Empty<RopeBombCut>();
    public float delayTime;
    public bool isEnd;

    protected override void OnUpdate() => delayTime += Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != CutTrigger.CutterName || delayTime <= CutTrigger.ArmedAfter || isEnd)
        {
            return;
        }

        Haptics.HeavyImpact();
        isEnd = true;
        if (bombCuts.Length > 0 && bombCuts[0] != null)
        {
            bombCuts[0].isCut = true;
        }

        if (!isNext)
        {
            lineManager?.BombBoom();
        }
        else if (!isLast)
        {
            if (nextPart != null)
            {
                nextPart.isNext = true;
            }
        }
        else
        {
            lineManager?.BombUnlock();
        }
    }
}
