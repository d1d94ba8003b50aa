/*
 * Turns the argument list into a CommandLine object or an error text. Parse walks the arguments
 * once, and options that take a value pull the next argument through a local function that also
 * moves the loop index. Rules that join two options are checked after the loop, so the order of
 * options does not matter. The setters are private, so callers get either a fully checked object
 * or null with an error. If an option is repeated, the last value stands.
 */
using System.Globalization;

namespace Handful.App;

/// <summary>The parsed command line. Anything unknown or malformed is a usage error.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: handful [--data-dir DIR] [--scene N] [--headless] [--frames N] [--screenshot FILE] [--seed N] [--dev] [--stats] [--ads timed|instant|none] [--autoplay] [--autoplay-accept] [--until-level N]";

    public string? DataDir { get; private set; }
    /// <summary>
    /// Stays 0 when the option is absent, which is the same as asking for scene 0.
    /// </summary>
    public int Scene { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Zero means that no frame count was given, since Parse accepts only 1 and up.
    /// </summary>
    public long Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Nullable because 0 and negative numbers are valid seeds, so no number is free to mean "not
    /// given".
    /// </summary>
    public int? Seed { get; private set; }
    public bool Dev { get; private set; }
    public bool Stats { get; private set; }
    public string? Ads { get; private set; }
    public bool Autoplay { get; private set; }
    public bool AutoplayAccept { get; private set; }
    public int? UntilLevel { get; private set; }

    /// <summary>Parses the arguments; on failure returns null and says why in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var cl = new CommandLine();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Returns the next argument and steps the captured index past it, so the loop does not
            // read the value as an option. It returns null at the end of the list, which every
            // caller turns into its own error. The text is not inspected here, so "--seed -5"
            // reaches the number parser as "-5".
            string? Value()
            {
                if (i + 1 >= args.Count)
                {
                    return null;
                }

                return args[++i];
            }

            switch (arg)
            {
                case "--data-dir":
                    cl.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(cl.DataDir))
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    break;
                case "--scene":
                    if (!TryInt(Value(), 0, 155, out var scene))
                    {
                        error = "--scene needs a build index from 0 to 155";
                        return null;
                    }

                    cl.Scene = scene;
                    break;
                case "--frames":
                    if (!TryInt(Value(), 1, int.MaxValue, out var frames))
                    {
                        error = "--frames needs a positive whole number";
                        return null;
                    }

                    cl.Frames = frames;
                    break;
                case "--seed":
                    if (!TryInt(Value(), int.MinValue, int.MaxValue, out var seed))
                    {
                        error = "--seed needs a whole number";
                        return null;
                    }

                    cl.Seed = seed;
                    break;
                case "--screenshot":
                    cl.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(cl.Screenshot))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    break;
                case "--ads":
                    cl.Ads = Value();
                    // The match is exact and case-sensitive, and a missing value fails it too,
                    // because null is none of the three words.
                    if (cl.Ads is not ("timed" or "instant" or "none"))
                    {
                        error = "--ads takes timed, instant or none";
                        return null;
                    }

                    break;
                case "--headless":
                    cl.Headless = true;
                    break;
                case "--dev":
                    cl.Dev = true;
                    break;
                case "--stats":
                    cl.Stats = true;
                    break;
                case "--autoplay":
                    cl.Autoplay = true;
                    break;
                case "--autoplay-accept":
                    cl.AutoplayAccept = true;
                    break;
                case "--until-level":
                    if (!TryInt(Value(), 1, int.MaxValue, out var untilLevel))
                    {
                        error = "--until-level needs a level number from 1";
                        return null;
                    }

                    cl.UntilLevel = untilLevel;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }

        // Checked here and not in the switch, because either option may come first.
        if (cl.Headless && cl.Screenshot != null)
        {
            error = "--screenshot needs the window (drop --headless)";
            return null;
        }

        // Null means that the option was absent, so a plain run without autoplay passes.
        if (cl.UntilLevel != null && !cl.Autoplay)
        {
            error = "--until-level needs --autoplay";
            return null;
        }

        if (cl.AutoplayAccept && !cl.Autoplay)
        {
            error = "--autoplay-accept needs --autoplay";
            return null;
        }

        return cl;
    }

    /// <summary>
    /// Both bounds are inclusive. Null, text that is not a number and numbers outside the int range
    /// make TryParse return false, so they fail like an out-of-range value. A leading sign is
    /// allowed, and the invariant culture keeps the result the same on every machine. The out value
    /// can hold a rejected number, so use it only when the result is true.
    /// </summary>
    private static bool TryInt(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
