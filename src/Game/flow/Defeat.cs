/*
 * Offers a replay of the level that was active when the page started: OnStart remembers the scene
 * and binds the button, and AgainClick books the retry and loads it.
 */
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Flow;

/// <summary>The defeat page: its one action plays the level again, once.</summary>
public sealed class Defeat : Component
{
    public bool isEnd;
    public Button? againButton;
    public SceneHandle currentScene;

    protected override void OnStart()
    {
        againButton?.OnClick.AddListener(AgainClick);
        currentScene = Context.Scenes.Active;
        UIController.Show(World.Find("TipText"), false);
        UIController.INSTANCE?.InitEndUI();
    }

    public void AgainClick()
    {
        if (isEnd)
        {
            return;
        }

        ButtonHaptics.Selection(Context);
        // Nothing in this class clears the flag, so further taps cannot book another retry.
        isEnd = true;
        SLManager.INSTANCE?.LoadAgainScene();
        Context.Scenes.Load(currentScene);
    }
}
