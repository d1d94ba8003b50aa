using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>A television that breaks when it hits the floor: its body and screen give way to the broken set, and the level is won.</summary>
public sealed class TV : Component
{
    public const float WinDelay = 1f;

    public GameObject? screen;
    public GameObject? brokenTV;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(GameNames.FloorTag))
        {
            return;
        }

        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }

        screen?.SetActive(false);
        brokenTV?.SetActive(true);
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
