using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Engine.Storage;
using Handful.Engine.UI;

namespace Handful.Game.Services;

/// <summary>
/// Privacy information: the publisher's privacy screen until the player has been through it
/// once, the privacy-policy page in the browser from then on (this run and every later one).
/// </summary>
public sealed class InfoButton : Component
{
    public const string Pref = "Privacy";

    public Button? button;

    /// <summary>1 once the privacy screen has been shown to completion (mirrors "Privacy").</summary>
    public int PrivacyInt;

    protected override void OnStart()
    {
        PrivacyInt = Prefs.GetInt(Pref, 0);
        Log.Info("Privacy:" + PrivacyInt);
        button = GetComponent<Button>();
        button?.OnClick.AddListener(infoButtonClick);
    }

    public void infoButtonClick()
    {
        if (PrivacyInt != 0)
        {
            PlatformServices.Web(Context).Open(PublisherLinks.PrivacyPolicy(Context));
            return;
        }

        Log.Info("infoClick");
        PlatformServices.Publisher(Context).ShowPrivacyScreen(() =>
        {
            // A screen closed abnormally never calls back, so the next tap opens it again.
            PrivacyInt = 1;
            Prefs.SetInt(Pref, 1);
        });
    }
}
