namespace Lacquer.Engine.Ui;

/// <summary>Sizes of text in the game's font; the desktop measures its real font, headless runs approximate.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width of the characters on one line at <paramref name="fontSize"/>, in the same units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}

/// <summary>A proportional guess at a rounded sans-serif face: narrow, normal and wide characters.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float units = 0f;
        foreach (char c in text) units += Advance(c);
        return units * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float Advance(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
        >= 'A' and <= 'Z' or >= '0' and <= '9' => 0.62f,
        _ => 0.52f,
    };
}
