using System.Globalization;
using System.Text;

namespace Handful.Engine.Hosting;

/// <summary>
/// Which frames missed the 60 fps budget, and when: during start-up, right after a scene load,
/// or in steady play. Slow frames close together are joined into one range, so a report reads
/// "frames 0-7, 3 slow, worst 140 ms" instead of a list. The ranges live in fixed arrays, so
/// counting a frame allocates nothing; past the last range the tail is only counted.
/// </summary>
internal sealed class SlowFrames
{
    /// <summary>60 fps, as the frame-time target states it.</summary>
    public const double BudgetMs = 16.7;

    /// <summary>Frames from the start that count as start-up (shaders compiled, caches filled).</summary>
    public const int StartUpFrames = 60;

    /// <summary>Frames after a scene load that count as that load's.</summary>
    public const int LoadFrames = 30;

    /// <summary>Slow frames at most this far apart share a range.</summary>
    private const int JoinGap = 5;
    private const int MaxRanges = 64;

    private readonly long[] first = new long[MaxRanges];
    private readonly long[] last = new long[MaxRanges];
    private readonly int[] slowIn = new int[MaxRanges];
    private readonly double[] worst = new double[MaxRanges];
    private readonly int[] phase = new int[MaxRanges];
    private readonly int[] slowByPhase = new int[3];
    private readonly int[] framesByPhase = new int[3];
    private readonly string[] sectionNames;
    private readonly double[,] sectionMs;
    private int ranges;
    private long lastLoad = -1;

    private static readonly string[] PhaseNames = ["start-up", "scene load", "steady"];

    /// <param name="sectionNames">Names of the parts of a frame whose time each range sums up.</param>
    public SlowFrames(string[] sectionNames)
    {
        this.sectionNames = sectionNames;
        sectionMs = new double[MaxRanges, sectionNames.Length];
    }

    public int Slow => slowByPhase[0] + slowByPhase[1] + slowByPhase[2];

    public int SlowIn(int phaseIndex) => slowByPhase[phaseIndex];

    public int RangeCount => ranges;

    /// <summary>
    /// Counts one finished frame; <paramref name="sceneLoaded"/> when a scene was loaded during it.
    /// A load's frames count as the load's even during start-up, so the first scene's cost shows apart.
    /// </summary>
    public void Add(long frame, double milliseconds, bool sceneLoaded, ReadOnlySpan<double> sections)
    {
        if (sceneLoaded)
        {
            // The load's own frame and the ones after it compile what the new scene first draws.
            lastLoad = frame;
        }

        int p = lastLoad >= 0 && frame - lastLoad < LoadFrames ? 1 : frame < StartUpFrames ? 0 : 2;

        framesByPhase[p]++;
        if (milliseconds <= BudgetMs)
        {
            return;
        }

        slowByPhase[p]++;
        int r = ranges - 1;
        if (r < 0 || frame - last[r] > JoinGap || phase[r] != p)
        {
            if (ranges == MaxRanges)
            {
                return;
            }

            r = ranges++;
            first[r] = frame;
            phase[r] = p;
            worst[r] = 0;
            slowIn[r] = 0;
            for (int i = 0; i < sectionNames.Length; i++)
            {
                sectionMs[r, i] = 0;
            }
        }

        last[r] = frame;
        slowIn[r]++;
        worst[r] = Math.Max(worst[r], milliseconds);
        for (int i = 0; i < sectionNames.Length && i < sections.Length; i++)
        {
            sectionMs[r, i] += sections[i];
        }
    }

    public void AppendTo(StringBuilder text)
    {
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"slow_frames={Slow} (over {BudgetMs:0.#} ms):");
        for (int i = 0; i < PhaseNames.Length; i++)
        {
            text.Append(inv, $" {PhaseNames[i]} {slowByPhase[i]}/{framesByPhase[i]}");
        }

        for (int r = 0; r < ranges; r++)
        {
            text.Append(inv, $"\n  frames {first[r]}-{last[r]} ({PhaseNames[phase[r]]}): {slowIn[r]} slow, worst {worst[r]:0.#} ms; slow frames' sections");
            for (int i = 0; i < sectionNames.Length; i++)
            {
                text.Append(inv, $" {sectionNames[i]} {sectionMs[r, i] / slowIn[r]:0.#}");
            }
        }
    }
}
