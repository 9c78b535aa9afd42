/*
 * Turns one stored JSON preference into a typed value, or into a refusal with its reason. Read
 * chooses ReadInt, ReadFloat or ReadString by the property it finds, and each answers with a
 * Result. ReadInt passes numbers that are not plain ints through WholeNumber, which settles
 * fractions and range. Problem texts start with a verb ("holds …", "is …") and have no subject, so
 * they read as the rest of a sentence about the entry. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Lacquer.Engine.Persistence;

internal enum PreferenceKind { Int, Float, String }

/// <summary>
/// Reads one stored entry ({"int": n}, {"float": x} or {"string": s}) into a value of its kind. A value written
/// with another JSON kind is converted when its meaning is plain (7 or "7" or 7.0 for an int, a number for a
/// string); anything else is refused with the reason, so one bad entry never costs the others.
/// </summary>
internal static class PreferenceEntry
{
    /// <summary>
    /// Has three forms: read as written (Value, no Problem), converted (Value, Problem and
    /// Converted) and refused (Problem, no Value). A Problem alone therefore does not mean failure;
    /// test IsUsable. Value boxes an int, a float or a string to match Kind.
    /// </summary>
    public readonly record struct Result(PreferenceKind Kind, object? Value, string? Problem, bool Converted)
    {
        public bool IsUsable => Value != null;
    }

    public static Result Read(JsonElement entry)
    {
        // TryGetProperty throws on anything but an object, so this check must come first.
        if (entry.ValueKind != JsonValueKind.Object) return Refused(PreferenceKind.String, $"is {Describe(entry)}, not an entry object");
        // The first name found decides, even if its value is then refused: {"int": [], "string":
        // "x"} does not fall back to the string.
        if (entry.TryGetProperty("int", out var i)) return ReadInt(i);
        if (entry.TryGetProperty("float", out var f)) return ReadFloat(f);
        if (entry.TryGetProperty("string", out var s)) return ReadString(s);
        return Refused(PreferenceKind.String, "has no int, float or string value");
    }

    private static Result ReadInt(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                if (value.TryGetInt32(out int exact)) return new(PreferenceKind.Int, exact, null, false);
                // Reached by numbers such as 7.0, 1e3 or 3000000000, which TryGetInt32 rejects.
                // 7.0 becomes 7 and does not count as converted; 7.5 is refused.
                return value.TryGetDouble(out double number) ? WholeNumber(number, value.GetRawText(), false) : Refused(PreferenceKind.Int, $"holds {value.GetRawText()}, not a number");
            case JsonValueKind.String:
                var text = value.GetString()!.Trim();
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)) return new(PreferenceKind.Int, parsed, $"holds the text \"{text}\"; read as {parsed}", true);
                // Catches text such as "7.0", "1e3" or whole numbers too long for an int. The
                // invariant culture makes the result independent of the player's regional
                // settings.
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double fromText)) return WholeNumber(fromText, $"\"{text}\"", true);
                return Refused(PreferenceKind.Int, $"holds the text {Quote(text)}, not a whole number");
            case JsonValueKind.True or JsonValueKind.False:
                int flag = value.ValueKind == JsonValueKind.True ? 1 : 0;
                return new(PreferenceKind.Int, flag, $"holds {value.GetRawText()}; read as {flag}", true);
            default:
                return Refused(PreferenceKind.Int, $"holds {Describe(value)}, not a whole number");
        }
    }

    // Whole numbers outside the int range are held at its ends: a balance that large has no other plain meaning.
    private static Result WholeNumber(double number, string written, bool converted)
    {
        // Infinity and NaN, which text can also yield, stop here, and the range checks follow
        // before the cast, because casting a double outside the int range gives no dependable
        // value.
        if (!double.IsFinite(number) || Math.Floor(number) != number) return Refused(PreferenceKind.Int, $"holds {written}, not a whole number");
        // Counts as converted even when the source was a JSON number, since the value changes:
        // 3000000000 becomes 2147483647.
        if (number > int.MaxValue) return new(PreferenceKind.Int, int.MaxValue, $"holds {written}, more than an int holds; read as {int.MaxValue}", true);
        if (number < int.MinValue) return new(PreferenceKind.Int, int.MinValue, $"holds {written}, less than an int holds; read as {int.MinValue}", true);
        int whole = (int)number;
        return new(PreferenceKind.Int, whole, converted ? $"holds {written}; read as {whole}" : null, converted);
    }

    /// <summary>
    /// Accepts a number or numeric text. Unlike ReadInt it refuses true and false, and a value out
    /// of range is refused, not held at the limit.
    /// </summary>
    private static Result ReadFloat(JsonElement value)
    {
        double number;
        bool converted = false;
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (!value.TryGetDouble(out number)) return Refused(PreferenceKind.Float, $"holds {value.GetRawText()}, not a number");
        }
        else if (value.ValueKind == JsonValueKind.String &&
                 double.TryParse(value.GetString()!.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out number))
        {
            converted = true;
        }
        else return Refused(PreferenceKind.Float, $"holds {Describe(value)}, not a number");
        // Checked after both routes, because text such as "NaN" parses as a double, and 1e39 fits
        // a double but not a float.
        if (!IsFiniteFloat(number)) return Refused(PreferenceKind.Float, $"holds {value.GetRawText()}, not a finite number");
        return new(PreferenceKind.Float, (float)number, converted ? $"holds the text {value.GetRawText()}; read as {(float)number}" : null, converted);
    }

    /// <summary>
    /// Numbers and booleans keep their spelling from the file, so 7.0 becomes "7.0" and not "7".
    /// Null, lists and objects are refused.
    /// </summary>
    private static Result ReadString(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String when IsWritable(value.GetString()!) => new(PreferenceKind.String, value.GetString()!, null, false),
        JsonValueKind.String => Refused(PreferenceKind.String, "holds text that is not valid Unicode"),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False =>
            new(PreferenceKind.String, value.GetRawText(), $"holds {value.GetRawText()} where text belongs; read as \"{value.GetRawText()}\"", true),
        _ => Refused(PreferenceKind.String, $"holds {Describe(value)}, not text"),
    };

    /// <summary>
    /// Compares as a double, before any cast: 1e39 cast to float would already be infinity.
    /// </summary>
    public static bool IsFiniteFloat(double number) => double.IsFinite(number) && Math.Abs(number) <= float.MaxValue;

    /// <summary>False for text with a lone surrogate, which the JSON writer cannot encode.</summary>
    public static bool IsWritable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            // A surrogate is accepted only as a high half directly followed by a low one; a low
            // half met first, or a high half at the end of the text, fails.
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            // Steps over the low half just checked, which the next pass would otherwise take for a
            // lone one.
            i++;
        }
        return true;
    }

    /// <summary>
    /// The null value is what makes IsUsable false.
    /// </summary>
    private static Result Refused(PreferenceKind kind, string problem) => new(kind, null, problem, false);

    /// <summary>
    /// Keeps a long text from flooding the message: 41 characters show as the first 40 and an
    /// ellipsis.
    /// </summary>
    private static string Quote(string text) => text.Length > 40 ? $"\"{text[..40]}…\"" : $"\"{text}\"";

    /// <summary>
    /// Names lists, objects and text by type, so the message stays short whatever they contain;
    /// numbers and booleans appear as written.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.String => "text",
        _ => value.GetRawText(),
    };
}
