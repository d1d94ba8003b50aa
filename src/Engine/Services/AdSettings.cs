/*
 * Builds the advert settings from three layers, each overriding the one before: property defaults,
 * the JSON file in storage, then the host's option strings. Read drives this, handing the parsed
 * root to Apply, which writes recognised values straight into the instance. TryParseMode turns
 * mode words into the enum for both the file and the options, but a bad word rejects the whole
 * file while in the options it is ignored.
 */
using System.Globalization;
using System.Text.Json;
using Handful.Engine.Core;
using Handful.Engine.Storage;

namespace Handful.Engine.Services;

/// <summary>How the desktop adverts behave.</summary>
public enum AdMode
{
    /// <summary>An advert is a panel with a countdown that can be closed early.</summary>
    Timed,

    /// <summary>Adverts are always there and finish at once.</summary>
    Instant,

    /// <summary>No advert is ever available.</summary>
    None,
}

/// <summary>
/// The desktop advert settings: "ads.json" in the data folder, then the "ads" setting of the
/// command line ("timed", "instant", "none") on top of it.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ads.json";

    public AdMode Mode { get; set; } = AdMode.Timed;

    /// <summary>Length of one advert in seconds of the host's unscaled clock.</summary>
    public float AdvertSeconds { get; set; } = 5f;

    public bool RewardedAvailable { get; set; } = true;

    public bool InterstitialAvailable { get; set; } = true;

    /// <summary>How long an interstitial takes to load, in unscaled seconds.</summary>
    public float InterstitialLoadSeconds { get; set; } = 0.5f;

    /// <summary>How many interstitial loads fail before one succeeds.</summary>
    public int InterstitialLoadFailures { get; set; }

    public bool RewardedShowFails { get; set; }

    public bool InterstitialShowFails { get; set; }

    public bool BannerLoadFails { get; set; }

    /// <summary>
    /// A missing file leaves the defaults in place, and the options are applied even when the file
    /// was rejected.
    /// </summary>
    public static AdSettings Read(EngineContext context)
    {
        var settings = new AdSettings();
        var storage = context.Storage;
        if (storage.Exists(FileName))
        {
            // The filter covers storage errors, malformed JSON and values of the wrong kind, since
            // the JsonElement getters throw InvalidOperationException or FormatException for
            // those.
            try
            {
                using var doc = JsonDocument.Parse(ByteOrderMark.Skip(storage.ReadAllBytes(FileName)));
                settings.Apply(doc.RootElement);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
            {
                Log.Info($"{FileName} could not be read ({e.Message}); using the default advert settings.");
                // Apply may have set some properties before it threw, so a fresh instance drops
                // them. With {"mode":"none","advertSeconds":"5"}, Mode is already None when
                // GetSingle throws on the string; the result goes back to Timed.
                settings = new AdSettings();
            }
        }

        if (context.Options.Settings.TryGetValue("ads", out var mode) && TryParseMode(mode, out var parsed))
        {
            settings.Mode = parsed;
        }

        // The invariant culture keeps "2.5" meaning two and a half on every machine. Text that
        // doesn't parse, a negative number or NaN fails the test and keeps the value reached so
        // far.
        if (context.Options.Settings.TryGetValue("ads.seconds", out var seconds)
            && float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0)
        {
            settings.AdvertSeconds = s;
        }

        return settings;
    }

    /// <summary>
    /// Matches exact lower-case words, so "Timed" or null returns false. The out value is then
    /// Timed as well, so only the return value tells failure from a real "timed".
    /// </summary>
    public static bool TryParseMode(string? text, out AdMode mode)
    {
        switch (text)
        {
            case "timed":
                mode = AdMode.Timed;
                return true;
            case "instant":
                mode = AdMode.Instant;
                return true;
            case "none":
                mode = AdMode.None;
                return true;
            default:
                mode = AdMode.Timed;
                return false;
        }
    }

    private void Apply(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the document is not an object");
        }

        // Names are case-sensitive and unknown ones are skipped. If a name is repeated, the last
        // value wins.
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "mode":
                    if (!TryParseMode(p.Value.GetString(), out var m))
                    {
                        throw new FormatException("mode takes timed, instant or none");
                    }

                    Mode = m;
                    break;
                case "advertSeconds":
                    // A negative length becomes 0 here instead of being rejected as it is in the
                    // options.
                    AdvertSeconds = Math.Max(0f, p.Value.GetSingle());
                    break;
                case "rewardedAvailable":
                    RewardedAvailable = p.Value.GetBoolean();
                    break;
                case "interstitialAvailable":
                    InterstitialAvailable = p.Value.GetBoolean();
                    break;
                case "interstitialLoadSeconds":
                    InterstitialLoadSeconds = Math.Max(0f, p.Value.GetSingle());
                    break;
                case "interstitialLoadFailures":
                    // -2 becomes 0, while a fraction such as 1.5 makes GetInt32 throw and so
                    // rejects the file.
                    InterstitialLoadFailures = Math.Max(0, p.Value.GetInt32());
                    break;
                case "rewardedShowFails":
                    RewardedShowFails = p.Value.GetBoolean();
                    break;
                case "interstitialShowFails":
                    InterstitialShowFails = p.Value.GetBoolean();
                    break;
                case "bannerLoadFails":
                    BannerLoadFails = p.Value.GetBoolean();
                    break;
            }
        }
    }
}
