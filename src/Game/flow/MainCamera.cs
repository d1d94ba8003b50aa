using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Rendering;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>
/// The one place a level ends. Level scripts call <see cref="Win()"/> or <see cref="Lose()"/>
/// (often every frame once their goal is met); the first call decides and plays the end
/// sequence. It also turns a press on the screen into a grab of the drag handle.
/// </summary>
public sealed partial class MainCamera : Component
{
    public const string NoCameraAdjustName = "NoCameraAdjust";
    public const string WinEffect = "fx_win";

    public static MainCamera? INSTANCE;

    public bool isEnd;
    public GameObject? Conf;
    public GameObject? completePage;
    public GameObject? defeatPage;

    protected override void OnCreate()
    {
        if (GetComponent<CameraAdjust>() == null && World.Find(NoCameraAdjustName) == null)
        {
            GameObject.AddComponent<CameraAdjust>();
        }
    }

    protected override void OnStart()
    {
        INSTANCE = this;
        Core.InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });

        if (UIController.INSTANCE is { } ui)
        {
            completePage = ui.CompletePage;
            defeatPage = ui.DefeatPage;
        }
        else if (World.Find("CompletePage") is { } page)
        {
            completePage = page;
            defeatPage = World.Find("DefeatPage");
        }
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    protected override void OnUpdate()
    {
        if (Pointer.Down && GrabAllowed())
        {
            MoveRaycast();
        }

        if (Pointer.Up && _moveIK != null)
        {
            _moveIK.isCatch = false;
        }
    }

    /// <summary>Presses grab only during play, and only once the loading panel is gone (or in a development run of one scene).</summary>
    private bool GrabAllowed()
    {
        var playing = UIController.INSTANCE is { } ui && ui.currentState == UIController.UIState.GameState;
        if (VideoManager.INSTANCE is { } ads)
        {
            return ads.isHide && playing;
        }

        return Context.DevMode && playing;
    }

    public void Win()
    {
        if (!isEnd)
        {
            Log.Info("Win");
        }

        Win(1f);
    }

    public void Win(float i)
    {
        if (isEnd)
        {
            return;
        }

        StartSequence(WinIE(i));
    }

    public void Lose() => Lose(2f);

    public void Lose(float i)
    {
        if (isEnd)
        {
            return;
        }

        StartSequence(LoseIE(i));
    }

    public void CompletePageStart() => UIController.Show(completePage, true);

    private IEnumerator WinIE(float i)
    {
        isEnd = true;
        yield return Wait.Seconds(i);
        UIController.Show(Conf, true);
        if (VoiceManager.INSTANCE != null)
        {
            VoiceManager.INSTANCE.PlayAudioEffect(WinEffect);
            ButtonHaptics.Success(Context);
        }

        yield return Wait.Seconds(1f);
        CompletePageStart();
    }

    private IEnumerator LoseIE(float i)
    {
        isEnd = true;
        yield return Wait.Seconds(i);
        UIController.Show(defeatPage, true);
    }

    internal static Camera? ViewCamera => Camera.Main;
}
