using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Stacking;

/// <summary>
/// One cup of a tower: moved a tenth of a unit from where it stood, it brings the tower down
/// (the level is lost and the landing volume goes, so nothing can win after); once the stack is
/// done it is frozen in place.
/// </summary>
public sealed class CupFallDetector : Component
{
    public const float FallDistance = 0.1f;
    public const float LoseDelay = 1f;

    public Vector3 startPos;
    public GameObject? WinTrigger;

    private Topping? tower;
    private Rigidbody? body;

    protected override void OnStart()
    {
        startPos = Transform.Position;
        tower = WinTrigger?.GetComponent<Topping>();
        body = GetComponent<Rigidbody>();
    }

    protected override void OnUpdate()
    {
        if (tower == null)
        {
            return;
        }

        if (Vector3.Distance(Transform.Position, startPos) >= FallDistance && !tower.isLose)
        {
            PlatformServices.Haptics(Context).Play(HapticKind.RigidImpact);
            tower.isLose = true;
            WinTrigger!.SetActive(false);
            MainCamera.INSTANCE?.Lose(LoseDelay);
        }

        if (tower.isFreezeCups && body != null)
        {
            body.IsKinematic = true;
        }
    }
}
