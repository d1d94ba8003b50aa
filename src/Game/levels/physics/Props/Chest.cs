using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>A treasure chest that opens at the first touch, showering its coins.</summary>
public sealed class Chest : Component
{
    public const string OpenFlag = "isOpen";

    public Animator? chestOpen;
    public GameObject? CoinFX;

    protected override void OnTriggerEnter(Collider other)
    {
        chestOpen?.SetBool(OpenFlag, true);
        CoinFX?.SetActive(true);
    }
}
