/*
 * Turns a string into slices, stored in the caller's list as positions in the whole string. Break
 * hands each paragraph to BreakParagraph, which adds words to a line while the measured width
 * fits, and Add trims and measures each finished slice. An infinite width gives one line per
 * paragraph.
 */
namespace Lacquer.Engine.Ui;

/// <summary>Breaks a string into lines: at newlines always, and when wrapping between words (inside a word only if it alone is too wide).</summary>
internal static class TextLayout
{
    public static void Break(string text, float fontSize, float maxWidth, IFontMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        // The test includes text.Length so that an empty string yields one empty line and "a\n"
        // yields two.
        while (paragraphStart <= text.Length)
        {
            int end = text.IndexOf('\n', paragraphStart);
            if (end < 0) end = text.Length;
            BreakParagraph(text, paragraphStart, end, fontSize, maxWidth, metrics, lines);
            paragraphStart = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float fontSize, float maxWidth, IFontMetrics metrics, List<TextLine> lines)
    {
        int lineStart = start;
        int lineEnd = start;
        int pos = start;
        while (pos < end)
        {
            int wordEnd = pos;
            while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            // Measures from the line's start, including the spaces before the new word, rather
            // than adding up word widths.
            float width = metrics.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), fontSize);
            if (width <= maxWidth)
            {
                lineEnd = pos = wordEnd;
                continue;
            }
            // At least one word already fits, so the line ends before the new one. At one unit a
            // character and width 6, "aaa bb c" gives "aaa bb", then "c".
            if (lineEnd > lineStart)
            {
                Add(text, lineStart, lineEnd, fontSize, metrics, lines);
                lineStart = lineEnd = pos = SkipSpaces(text, lineEnd, end);
                continue;
            }
            // A single word wider than the line: cut it where it stops fitting, at least one character a line.
            int cut = lineStart + 1;
            while (cut < wordEnd && metrics.MeasureWidth(text.AsSpan(lineStart, cut + 1 - lineStart), fontSize) <= maxWidth) cut++;
            // Taking at least one character keeps the loop advancing even at zero width.
            Add(text, lineStart, cut, fontSize, metrics, lines);
            lineStart = lineEnd = pos = cut;
        }
        Add(text, lineStart, Math.Max(lineEnd, lineStart), fontSize, metrics, lines);
    }

    private static int SkipSpaces(string text, int pos, int end)
    {
        while (pos < end && text[pos] == ' ') pos++;
        return pos;
    }

    /// <summary>
    /// Trailing spaces are dropped before measuring, so they do not shift aligned text.
    /// </summary>
    private static void Add(string text, int start, int end, float fontSize, IFontMetrics metrics, List<TextLine> lines)
    {
        while (end > start && text[end - 1] == ' ') end--;
        lines.Add(new TextLine(start, end - start, metrics.MeasureWidth(text.AsSpan(start, end - start), fontSize)));
    }
}
