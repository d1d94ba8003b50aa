using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Handful.Game.Core.Saves;

/// <summary>
/// One record as its file holds it: single-line JSON, keys in field order, no white space,
/// UTF-8 without a byte-order mark. A field the file leaves out keeps the first-run value the
/// record starts with (<see cref="FirstRun"/>), never the type's zero.
/// </summary>
public static class SaveFile
{
    public const string Level = "/GameLevelSave.txt";
    public const string Appearance = "/GameAppearanceSave.txt";
    public const string Money = "/GameMoneySave.txt";
    public const string EXLevel = "/GameEXLevelSave.txt";
    public const string EXSkin = "/GameEXSkinSave.txt";
    public const string CatLevel = "/GameCatLevelSave.txt";
    public const string PlotScene = "/GamePlotSceneSave.txt";

    /// <summary>The seven files in save and load order.</summary>
    public static readonly string[] All = { Level, Appearance, Money, EXLevel, EXSkin, CatLevel, PlotScene };

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        // Saves never hold text, but keep any that appears unescaped beyond what JSON requires.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FiniteSingleConverter() },
    };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode<T>(T record) => Utf8.GetBytes(JsonSerializer.Serialize(record, Options));

    /// <summary>The record in <paramref name="bytes"/>; throws <see cref="FormatException"/> for anything unreadable.</summary>
    public static T Decode<T>(byte[] bytes) where T : class
    {
        try
        {
            var text = Utf8.GetString(bytes);
            if (text.Length > 0 && text[0] == '\uFEFF')
            {
                // Written by another tool with a byte-order mark; the content is still ours.
                text = text[1..];
            }

            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new FormatException("the file holds no record");
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
