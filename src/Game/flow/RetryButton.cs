using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Flow;

/// <summary>The in-level retry: books the attempt and reloads the level.</summary>
public sealed class RetryButton : Component
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Retry);

    public void Retry()
    {
        ButtonHaptics.Selection(Context);
        SLManager.INSTANCE?.LoadAgainScene();
        Context.Scenes.Reload();
    }
}
