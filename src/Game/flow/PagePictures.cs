namespace Handful.Game.Flow;

/// <summary>
/// The complete page's pictures are painted pixel by pixel, a few hundred milliseconds of work that
/// used to land on the frame that builds the first level. Painting them on a worker as the game
/// starts takes that off the first level's build; a page built before they are done waits for them.
/// </summary>
public static class PagePictures
{
    private static readonly Lazy<Task> ahead = new(() => Task.Run(() =>
    {
        _ = SkinPictureCache.Coloured;
        _ = SkinPictureCache.White;
        _ = OfferPictures.All;
    }));

    /// <summary>Starts the painting once per run; later calls do nothing.</summary>
    public static void PaintAhead() => _ = ahead.Value;
}
