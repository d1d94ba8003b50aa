using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>Her cheek: the first lips (a layer-0 collider) to reach it make her smile and win.</summary>
public sealed class KissTrigger : Component
{
    public const int LipsLayer = 0;
    public const float WinDelay = 1f;

    private bool isEnd;

    public bool IsEnd => isEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnd || other.GameObject.Layer != LipsLayer)
        {
            return;
        }

        isEnd = true;
        PlatformServices.Haptics(Context).Play(HapticKind.Success);
        World.FindObjectOfType<FaceController>()?.SetFace("smile");
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
