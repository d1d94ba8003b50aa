namespace Handful.Game.Services;

/// <summary>
/// Turns a tip as displayed into the key of its voice clip, so a label with colour markup,
/// typed line breaks or different spacing still finds the clip recorded for it.
/// </summary>
public static class StringExtensionClass
{
    private const string ClosingColor = "</color>";
    private const string ClosingColorCapital = "</Color>";

    /// <summary>The voice key: no markup before the last closing colour tag, no escapes, no spaces, upper case.</summary>
    public static string InitUpperString(this string? str) => RemoveEscapeChar(RemoveColor(str)).ToUpperInvariant();

    /// <summary>
    /// Drops one tag per pass while a closing colour tag remains, so every tag up to the last
    /// closing colour tag goes; text without one keeps all of its markup.
    /// </summary>
    public static string RemoveColor(this string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return string.Empty;
        }

        while (str.Contains(ClosingColor, StringComparison.Ordinal) || str.Contains(ClosingColorCapital, StringComparison.Ordinal))
        {
            int open = str.IndexOf('<', StringComparison.Ordinal);
            int close = open < 0 ? -1 : str.IndexOf('>', open);
            if (close < 0)
            {
                break;
            }

            str = str.Remove(open, close - open + 1);
        }

        return str;
    }

    /// <summary>Removes the typed sequences backslash-n, -t and -r (two characters each) and every space, then trims.</summary>
    public static string RemoveEscapeChar(this string? str)
    {
        if (string.IsNullOrWhiteSpace(str))
        {
            return string.Empty;
        }

        return str.Replace("\\n", string.Empty, StringComparison.Ordinal)
            .Replace("\\t", string.Empty, StringComparison.Ordinal)
            .Replace("\\r", string.Empty, StringComparison.Ordinal)
            .Replace(" ", string.Empty, StringComparison.Ordinal)
            .Trim();
    }
}
