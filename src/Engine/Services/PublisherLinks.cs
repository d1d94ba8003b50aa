using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>The publisher's web addresses; each is a setting so a build can point elsewhere.</summary>
public static class PublisherLinks
{
    public const string PrivacyPolicySetting = "privacy.url";

    /// <summary>Used when no "privacy.url" setting is given.</summary>
    public const string DefaultPrivacyPolicy = "https://www.example.com/privacy-policy";

    public static string PrivacyPolicy(EngineContext context) =>
        context.Options.Settings.TryGetValue(PrivacyPolicySetting, out var url) && !string.IsNullOrWhiteSpace(url) ? url : DefaultPrivacyPolicy;
}
