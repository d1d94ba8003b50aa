/*
 * Turns the command line into checked settings for a table run. Parse reads flags and values
 * strictly in pairs over the property defaults, then checks that the executables exist. At the
 * first failure it returns null with the reason in error; on success error is empty.
 */
using System.Globalization;

namespace Handful.Tools.PerfTable;

internal sealed class Options
{
    public string App { get; private set; } = "";
    public string? Baseline { get; private set; }
    public int Runs { get; private set; } = 3;
    public int Frames { get; private set; } = 900;
    /// <summary>
    /// Null means the flag was not given, and the caller then runs each scene in the game's own
    /// table.
    /// </summary>
    public List<int>? Scenes { get; private set; }
    public int UntilLevel { get; private set; } = 6;
    public int HeadlessLevel { get; private set; } = 5;

    public static Options? Parse(string[] args, out string error)
    {
        var o = new Options();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            // This comes before the flag is looked at, so an unknown flag in last place is also
            // reported as lacking a value.
            if (i + 1 >= args.Length)
            {
                error = $"{flag} needs a value";
                return null;
            }

            string value = args[++i];
            switch (flag)
            {
                case "--app":
                    o.App = value;
                    break;
                case "--baseline":
                    o.Baseline = value;
                    break;
                // A failed guard falls through to the default case, so "--runs 0" ends as a bad
                // value. A repeated flag overwrites the earlier one.
                case "--runs" when Positive(value, out int runs):
                    o.Runs = runs;
                    break;
                case "--frames" when Positive(value, out int frames):
                    o.Frames = frames;
                    break;
                // Zero is accepted here because it tells the caller to skip that run.
                case "--until-level" when NonNegative(value, out int level):
                    o.UntilLevel = level;
                    break;
                case "--headless-level" when NonNegative(value, out int level):
                    o.HeadlessLevel = level;
                    break;
                case "--scenes":
                    var scenes = new List<int>();
                    // Order and duplicates are kept and empty parts dropped: "3,,1" gives 3 then
                    // 1, while "," gives an empty list, which runs no scene.
                    foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries))
                    {
                        if (!Positive(part, out int scene))
                        {
                            error = $"bad scene '{part}'";
                            return null;
                        }

                        scenes.Add(scene);
                    }

                    o.Scenes = scenes;
                    break;
                default:
                    error = $"unknown flag or bad value: {flag} {value}";
                    return null;
            }
        }

        if (o.App.Length == 0 || !File.Exists(Path.Combine(o.App, "handful")))
        {
            error = "--app must name a folder holding the built handful executable";
            return null;
        }

        if (o.Baseline != null && !File.Exists(Path.Combine(o.Baseline, "handful")))
        {
            error = "--baseline must name a folder holding a built handful executable";
            return null;
        }

        return o;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign or a space fails, as does a number too large
    /// for an int.
    /// </summary>
    private static bool NonNegative(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool Positive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
