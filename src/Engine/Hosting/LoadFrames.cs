using System.Globalization;
using System.Text;

namespace Handful.Engine.Hosting;

/// <summary>
/// The frames that built a scene, each with its own time and the worst of the frames right after
/// it (where the first draws upload what the new scene shows), so a report says how long each
/// load held the picture. Fixed arrays: counting a frame allocates nothing.
/// </summary>
internal sealed class LoadFrames
{
    private const int MaxLoads = 64;

    private readonly long[] frame = new long[MaxLoads];
    private readonly double[] ms = new double[MaxLoads];
    private readonly double[] after = new double[MaxLoads];
    private int loads;

    public int Count => loads;

    public void Add(long frameIndex, double milliseconds, bool sceneLoaded)
    {
        if (sceneLoaded && loads < MaxLoads)
        {
            frame[loads] = frameIndex;
            ms[loads] = milliseconds;
            after[loads] = 0;
            loads++;
            return;
        }

        int last = loads - 1;
        if (last >= 0 && frameIndex - frame[last] < SlowFrames.LoadFrames)
        {
            after[last] = Math.Max(after[last], milliseconds);
        }
    }

    /// <summary>The build frame's time of load <paramref name="index"/> in order.</summary>
    public double BuildMs(int index) => ms[index];

    public void AppendTo(StringBuilder text)
    {
        var inv = CultureInfo.InvariantCulture;
        text.Append("\nloads");
        for (int i = 0; i < loads; i++)
        {
            text.Append(inv, $" frame={frame[i]}:{ms[i]:0.#}ms/next_max={after[i]:0.#}ms");
        }
    }
}
