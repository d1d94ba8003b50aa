using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The spot on a sick man's arm that takes the shot. After its first second, the syringe reaching
/// it sticks there (it leaves the hand) and the man is marked injected; it takes one shot only.
/// </summary>
public sealed class InjectionPart : Component
{
    public const string SyringeName = "Syringe_CA";
    public const float TakesAfter = 1f;

    public InjectionMan? injectionMan;
    private float initTime;

    protected override void OnUpdate() => initTime += Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        var syringe = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (syringe.Name != SyringeName || initTime <= TakesAfter)
        {
            return;
        }

        if (injectionMan != null)
        {
            injectionMan.isInjected = true;
        }

        // One shot: the spot goes quiet for good.
        Enabled = false;
        syringe.Transform.SetParent(Transform, true);
    }
}
