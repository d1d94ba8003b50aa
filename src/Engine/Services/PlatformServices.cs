using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>
/// The platform stand-ins of a running game. A test (or the app) registers its own with
/// <see cref="EngineContext.SetService{T}"/> before the first scene; otherwise the desktop
/// implementation is made on first use.
/// </summary>
public static class PlatformServices
{
    public static IPublisherSdk Publisher(EngineContext context) =>
        GetOrCreate<IPublisherSdk>(context, c => new DesktopPublisherSdk(c));

    public static IAdNetwork Ads(EngineContext context) =>
        GetOrCreate<IAdNetwork>(context, c => new DesktopAdNetwork(c, AdSettings.Read(c)));

    public static IHaptics Haptics(EngineContext context) =>
        GetOrCreate<IHaptics>(context, c => new RecordingHaptics(pulse: c.GetSystem<ViewPulse>()));

    public static IReviewService Review(EngineContext context) =>
        GetOrCreate<IReviewService>(context, c => new DesktopReviewService(c));

    public static IWebOpener Web(EngineContext context) =>
        GetOrCreate<IWebOpener>(context, c => new DesktopWebOpener(c));

    private static T GetOrCreate<T>(EngineContext context, Func<EngineContext, T> create) where T : class
    {
        var service = context.GetService<T>();
        if (service == null)
        {
            service = create(context);
            context.SetService(service);
        }

        return service;
    }
}

/// <summary>The current game's platform stand-ins.</summary>
public static class Platform
{
    public static IPublisherSdk Publisher => PlatformServices.Publisher(EngineContext.Current);

    public static IAdNetwork Ads => PlatformServices.Ads(EngineContext.Current);

    public static IHaptics Haptics => PlatformServices.Haptics(EngineContext.Current);

    public static IReviewService Review => PlatformServices.Review(EngineContext.Current);

    public static IWebOpener Web => PlatformServices.Web(EngineContext.Current);
}
