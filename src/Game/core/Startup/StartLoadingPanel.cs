using Handful.Engine.Core;
using Handful.Game.Services;

namespace Handful.Game.Core.Startup;

/// <summary>The loading panel hides itself once the ad gateway says the start-up panel is done.</summary>
public sealed class StartLoadingPanel : Component
{
    protected override void OnUpdate()
    {
        var video = VideoManager.INSTANCE;
        if (video != null && video.isHide)
        {
            GameObject.SetActive(false);
        }
    }
}
