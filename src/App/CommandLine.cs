/*
 * Turns the argument list into a CommandLine object, or into one error message for the caller to
 * print. The Flags table drives it: Parse splits each argument into a name and a value, finds the
 * row and calls its reader, which stores the value through a private setter or returns an error.
 * Rules that involve two flags are checked after the loop, so the order of flags does not matter
 * to them. HelpText is built from the same table.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Handful.App;

/// <summary>The parsed command line. Anything unknown or malformed is a usage error.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand, unlike HelpText, so a flag added to the table must be added here as well.
    /// </summary>
    public const string Usage =
        "usage: handful [--data-dir DIR] [--scene N] [--headless] [--frames N] [--screenshot FILE] [--seed N] [--dev] [--stats] [--ads timed|instant|none] [--autoplay] [--autoplay-accept] [--until-level N] [--help] [--version]";

    /// <summary>Every flag: its name, the value it takes (null for a switch), what it does, and how it is read (an error, or null).</summary>
    private static readonly (string Name, string? Value, string Help, Func<CommandLine, string, string?> Read)[] Flags =
    {
        ("--data-dir", "DIR", "keep saves, preferences and logs in DIR", (cl, v) => Set(string.IsNullOrWhiteSpace(v) ? null : v, x => cl.DataDir = x, "--data-dir needs a folder")),
        ("--scene", "N", "start at build index N (development)", (cl, v) => Set(Int(v, 0, 155), x => cl.Scene = x!.Value, "--scene needs a build index from 0 to 155")),
        ("--headless", null, "run without a window, on a fixed 1/60 s clock", (cl, _) => Switch(() => cl.Headless = true)),
        ("--frames", "N", "stop after N frames", (cl, v) => Set(Int(v, 1, int.MaxValue), x => cl.Frames = x!.Value, "--frames needs a positive whole number")),
        ("--screenshot", "FILE", "save a PNG of the last frame (window only)", (cl, v) => Set(string.IsNullOrWhiteSpace(v) ? null : v, x => cl.Screenshot = x, "--screenshot needs a file name")),
        ("--seed", "N", "seed the game's random generator", (cl, v) => Set(Int(v, int.MinValue, int.MaxValue), x => cl.Seed = x, "--seed needs a whole number")),
        ("--dev", null, "development run: diagnostic overlays and test switches", (cl, _) => Switch(() => cl.Dev = true)),
        ("--stats", null, "print frame-time figures at exit", (cl, _) => Switch(() => cl.Stats = true)),
        ("--ads", "MODE", "adverts: timed (default), instant or none", (cl, v) => Set(v is "timed" or "instant" or "none" ? v : null, x => cl.Ads = x, "--ads takes timed, instant or none")),
        ("--autoplay", null, "the game plays itself", (cl, _) => Switch(() => cl.Autoplay = true)),
        ("--autoplay-accept", null, "with --autoplay: accept every offer with a rewarded video", (cl, _) => Switch(() => cl.AutoplayAccept = true)),
        ("--until-level", "N", "with --autoplay: exit 0 once level N's start panel shows, 3 if --frames runs out first", (cl, v) => Set(Int(v, 1, int.MaxValue), x => cl.UntilLevel = x, "--until-level needs a level number from 1")),
        ("--help", null, "print this help and exit (also -h)", (cl, _) => Switch(() => cl.Help = true)),
        ("--version", null, "print the version and exit", (cl, _) => Switch(() => cl.Version = true)),
    };

    public string? DataDir { get; private set; }
    /// <summary>
    /// Stays 0 when the flag is absent, which is also the first build index.
    /// </summary>
    public int Scene { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// 0 means no limit; the reader refuses anything below 1, so 0 can only mean that the flag was
    /// not given.
    /// </summary>
    public long Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Null when not given, so that a seed of 0 still counts as a choice.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Dev { get; private set; }
    public bool Stats { get; private set; }
    public string? Ads { get; private set; }
    public bool Autoplay { get; private set; }
    public bool AutoplayAccept { get; private set; }
    public int? UntilLevel { get; private set; }

    /// <summary>Print <see cref="HelpText"/> and exit 0, whatever else was asked.</summary>
    public bool Help { get; private set; }

    /// <summary>Print <see cref="VersionText"/> and exit 0.</summary>
    public bool Version { get; private set; }

    /// <summary>The usage line, then each flag with what it does.</summary>
    public static string HelpText
    {
        get
        {
            var text = new StringBuilder(Usage).Append("\n\nHandful, a casual puzzle game played with the mouse.\n\n");
            foreach (var (name, value, help, _) in Flags)
            {
                string flag = value == null ? name : name + " " + value;
                // Pads the flag to 22 columns, aligned left, so the help texts line up; the
                // longest entries, such as "--screenshot FILE", take 17.
                text.Append(CultureInfo.InvariantCulture, $"  {flag,-22} {help}\n");
            }

            return text.Append("\nA flag's value may also follow an equals sign: --scene=3.\n").ToString();
        }
    }

    public static string VersionText =>
        "handful " + (typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown");

    /// <summary>Parses the arguments; on failure returns null and says why in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // A flag given twice is simply stored twice, so the last one wins: "--scene 3 --scene 5"
        // starts at 5.
        var cl = new CommandLine();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i] == "-h" ? "--help" : args[i];
            string? inline = null;
            int equals = name.IndexOf('=', StringComparison.Ordinal);
            // The name needs at least one character after the dashes, so "--=3" is not split and
            // fails below as an unknown option.
            if (name.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                // Only the first equals sign splits, so "--data-dir=a=b" gives the folder "a=b".
                inline = name[(equals + 1)..];
                name = name[..equals];
            }

            int flag = Array.FindIndex(Flags, f => f.Name == name);
            if (flag < 0)
            {
                error = $"unknown option '{args[i]}'";
                return null;
            }

            var (_, value, _, read) = Flags[flag];
            // Tests for null rather than empty, so "--headless=" is refused too.
            if (value == null && inline != null)
            {
                error = $"{name} takes no value";
                return null;
            }

            // An inline value wins, even an empty one, and leaves the next argument alone.
            // Otherwise the next argument is consumed whatever it looks like, which lets "--seed
            // -5" work. When none is left, the reader gets empty text and answers with its own
            // error.
            string given = value == null ? string.Empty : inline ?? (i + 1 < args.Count ? args[++i] : string.Empty);
            error = read(cl, given);
            if (error != null)
            {
                return null;
            }

            // Returns before later arguments are read and before the checks below, so "--help
            // --bogus" succeeds while "--bogus --help" fails at the first word.
            if (cl.Help || cl.Version)
            {
                return cl;
            }
        }

        if (cl.Headless && cl.Screenshot != null)
        {
            error = "--screenshot needs the window (drop --headless)";
            return null;
        }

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
    /// Null stands for a value that was missing or refused, and store runs only for a real one. For
    /// numbers T is int?, which is why the readers of non-nullable properties unwrap with x!.Value.
    /// </summary>
    private static string? Set<T>(T? value, Action<T?> store, string error)
    {
        if (value == null)
        {
            return error;
        }

        store(value);
        return null;
    }

    /// <summary>
    /// Gives a switch the same result shape as Set, with null for success, so Parse can treat all
    /// rows alike.
    /// </summary>
    private static string? Switch(Action set)
    {
        set();
        return null;
    }

    /// <summary>
    /// Both bounds are inclusive: with 0 to 155, "155" passes and "156" gives null. Text that is
    /// not a whole number, or that overflows an int, fails TryParse and gives null as well. The
    /// invariant culture keeps the result the same on every machine.
    /// </summary>
    private static int? Int(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max ? value : null;
}
