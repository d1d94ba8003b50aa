using System.Text.Json;
using System.Text.Json.Serialization;

namespace Handful.Game.Core.Saves;

/// <summary>
/// Saved reals must be finite. The reader would take 1e400 as infinity, which no later save
/// could write back, so such a number makes its record unreadable; and a value that is not
/// finite in memory is written as the first-run 0 rather than failing the save.
/// </summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        float value = reader.GetSingle();
        if (!float.IsFinite(value))
        {
            throw new JsonException("the number does not fit a real");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : 0f);
}
