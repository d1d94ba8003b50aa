namespace Handful.Engine.Services;

public enum AdvertKind
{
    Rewarded,
    Interstitial,
}

/// <summary>The advert on screen: what it is and how long it still runs (unscaled seconds).</summary>
public sealed class DesktopAdvert
{
    internal DesktopAdvert(AdvertKind kind, string? placement, float length)
    {
        Kind = kind;
        Placement = placement;
        Length = length;
        Remaining = length;
    }

    public AdvertKind Kind { get; }

    public string? Placement { get; }

    public float Length { get; }

    public float Remaining { get; internal set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Math.Max(0f, Remaining));

    public string Title => Kind == AdvertKind.Rewarded ? "Rewarded video" : "Advertisement";
}
