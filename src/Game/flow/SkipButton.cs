/*
 * Reveals a button after enough play time and, when it is clicked, trades a rewarded video for the
 * next level. OnStart hides the button by scale, OnUpdate counts time and restores the scale once,
 * and a click starts SkipIENext, which polls VideoManager's skip flag before moving on through
 * SLManager.
 */
using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>
/// Skips the level for a rewarded video. It stays hidden (scale 0) until the level has been
/// played for 30 s, or for 5 s once the player has retried it twice.
/// </summary>
public sealed class SkipButton : Component
{
    public const string Placement = "Level_Skip";
    public const float RevealSeconds = 30f;
    public const float RevealSecondsAfterRetries = 5f;

    public Vector3 originScale;
    [NotCopied] public Button? _button;
    [NotCopied] public RectTransform? rectTransform;
    public float sceneTime;
    public bool isOut;
    public bool isGetReward;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnSkipButtonClick);
        rectTransform = this.RectTransform();
        // The scale must be read before it is zeroed, since the reveal puts this value back.
        originScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (_button != null)
        {
            _button.Interactable = VideoManager.INSTANCE == null || VideoManager.INSTANCE.CanRewardVideo();
        }

        sceneTime += Time.DeltaTime;
        var progress = SLManager.INSTANCE;
        // Both limits are strict and plot levels are left out. With sceneAgainCount 2 the button
        // appears just after 5 s; with 1 it waits until after 30 s.
        if (!isOut && progress != null && progress.currentLevelType != SLManager.LevelType.Plot
            && (sceneTime > RevealSeconds || (progress.sceneAgainCount > 1 && sceneTime > RevealSecondsAfterRetries)))
        {
            Transform.LocalScale = originScale;
            isOut = true;
        }
    }

    public void OnSkipButtonClick()
    {
        ButtonHaptics.Selection(Context);
        if (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo())
        {
            ads.PlayRewardVideo(Placement);
            StartSequence(SkipIENext());
        }
    }

    public IEnumerator SkipIENext()
    {
        while (true)
        {
            var ads = VideoManager.INSTANCE;
            if (ads == null)
            {
                yield break;
            }

            isGetReward = ads.isGetSkipReward;
            if (isGetReward)
            {
                // Clearing the flag uses up the reward, so a later wait cannot pass on the same
                // video.
                ads.isGetSkipReward = false;
                break;
            }

            yield return null;
        }

        yield return Wait.Seconds(1f);
        var progress = SLManager.INSTANCE;
        // A normal level makes this extra call first; other kinds go straight to ToNextScene.
        if (progress != null && progress.currentLevelType == SLManager.LevelType.Normal)
        {
            progress.SkipToLoadNextScene();
        }

        progress?.ToNextScene(0);
    }
}
