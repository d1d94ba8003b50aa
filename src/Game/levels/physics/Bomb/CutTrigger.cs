using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>One numbered wire's volume: the cutter passing through it after the first second cuts that wire, once.</summary>
public sealed class CutTrigger : Component
{
    /// <summary>The object name of the cutting tool the hand carries.</summary>
    public const string CutterName = "Barber";
    public const float ArmedAfter = 1f;

    public BombLineManager? lineManager;
    public RopeBombCut[] bombCuts = Array.Empty<RopeBombCut>();
    public float delayTime;
    public bool isEnd;
    public int number;

    protected override void OnUpdate() => delayTime += Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info(other.Name);
        if (other.GameObject.Name != CutterName || delayTime <= ArmedAfter || isEnd)
        {
            return;
        }

        Haptics.RigidImpact();
        isEnd = true;
        lineManager?.CutLine(number);
        if (bombCuts.Length > 0 && bombCuts[0] != null)
        {
            bombCuts[0].isCut = true;
        }
    }
}
