using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Rings;

/// <summary>A phone's answer key: a fingertip (the collider tagged "ring") pressed on it answers the call, and the key goes.</summary>
public sealed class ClickPhone : Component
{
    public const string FingerTag = "ring";
    public const float WinDelay = 3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(FingerTag))
        {
            return;
        }

        MainCamera.INSTANCE?.Win(WinDelay);
        GameObject.SetActive(false);
    }
}
