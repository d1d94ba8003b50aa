using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>An open laptop that an arm slams shut: the open screen gives way to the closed lid, and the level is won.</summary>
public sealed class Laptop : Component
{
    public const float WinDelay = 1f;

    public GameObject? Screen;
    public GameObject? ClosedScreen;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(GameNames.ArmTag))
        {
            return;
        }

        Screen?.SetActive(false);
        ClosedScreen?.SetActive(true);
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
