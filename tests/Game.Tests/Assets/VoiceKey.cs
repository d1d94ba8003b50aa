namespace Handful.Game.Tests.Assets;

/// <summary>
/// The key the voice manager looks a tip up by: markup before the last closing colour tag
/// dropped, the literal two-character sequences \n, \t, \r and all spaces removed, the ends
/// trimmed, upper case. A clip is found when its file name, read the same way, gives the same key.
/// </summary>
internal static class VoiceKey
{
    public static string Of(string text)
    {
        while (text.Contains("</color>", StringComparison.Ordinal) || text.Contains("</Color>", StringComparison.Ordinal))
        {
            int open = text.IndexOf('<');
            int close = text.IndexOf('>', open);
            text = text.Remove(open, close - open + 1);
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return string.Empty;
        }

        return text.Replace("\\n", "").Replace("\\t", "").Replace("\\r", "").Replace(" ", "").Trim().ToUpperInvariant();
    }
}
