/*
 * Converts between colours and their hexadecimal text for fields marked with this converter; text
 * that does not parse stops the load with a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>Reads and writes a colour in data files as hexadecimal text, "RRGGBB" or "RRGGBBAA".</summary>
public sealed class HexColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is null || !Color.TryParseHex(text, out var c))
            throw new JsonException($"Not a colour: '{text}' (expected \"RRGGBB\" or \"RRGGBBAA\").");
        return c;
    }

    /// <summary>
    /// Alpha is appended only when below 1: an alpha of 0.5 gives 127.5, rounds to 128 and is
    /// written as "80".
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.a >= 1f ? value.ToHex() : value.ToHex() + ((int)MathF.Round(value.a * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
}
