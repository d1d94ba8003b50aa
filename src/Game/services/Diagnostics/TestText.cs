/*
 * Polls the video manager and the UI every frame and writes what it finds into the first three
 * Text components among its children, which are gathered once at start. It also attaches one
 * TestShowFPS to the main camera as soon as there is one.
 */
using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Services.Diagnostics;

/// <summary>An on-screen readout of the advert state: interstitial readiness, the cooldown clock and the complete page's interstitial flag.</summary>
public sealed class TestText : Component
{
    [NotCopied] public Text[] texts = Array.Empty<Text>();
    public bool isAddFPS;

    protected override void OnStart()
    {
        texts = GetComponentsInChildren<Text>().ToArray();
    }

    protected override void OnUpdate()
    {
        if (!isAddFPS && MainCamera.INSTANCE is { } main)
        {
            isAddFPS = true;
            main.GameObject.AddComponent<TestShowFPS>();
        }

        if (texts.Length < 3)
        {
            return;
        }

        var ads = VideoManager.INSTANCE;
        if (ads != null && ads.isKorvanTideReady)
        {
            texts[0].Value = ads.CanPlayInterstitialVideo() ? "CanPlayInterstitial" : "CanPlayInterstitial ERROR!!!";
            texts[1].Value = "CD Time:" + ads.videoCDTime.ToString(CultureInfo.InvariantCulture);
            if (UIController.INSTANCE is { } ui)
            {
                // A missing page and a page without a Complete component both end up as null here,
                // and so share one message.
                var complete = ui.CompletePage?.GetComponent<Complete>();
                texts[2].Value = complete == null ? "NoCompletePage" : "CompleteIS Play" + (complete.isPlayInterstitialVideo ? "True" : "False");
            }
            else
            {
                texts[2].Value = "NoUI";
            }
        }
        else
        {
            // Only the first line changes here; the other two keep their last text.
            texts[0].Value = "NoVideoManager";
        }
    }
}
