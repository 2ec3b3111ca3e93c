namespace Platform.UI;

/// <summary>Breaks text into lines: at every '\n', and, when wrapping, between words (inside a word only when it alone is too wide).</summary>
public static class TextLayout
{
    public static List<string> BreakLines(string text, string font, float size, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap) lines.Add(paragraph);
            else Wrap(paragraph, font, size, maxWidth, measurer, lines);
        }
        return lines;
    }

    /// <summary>Whether some word of <paramref name="text"/> is wider than the line on its own, so wrapping must split it.</summary>
    public static bool SplitsAWord(string text, string font, float size, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        if (!wrap) return false;
        foreach (var word in text.Split(' ', '\n', '\r'))
        {
            if (word.Length > 1 && measurer.MeasureWidth(font, size, word) > maxWidth) return true;
        }
        return false;
    }

    private static void Wrap(string paragraph, string font, float size, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        var line = string.Empty;
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measurer.MeasureWidth(font, size, candidate) <= maxWidth)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            // A word wider than the line on its own is split where it must be.
            while (line.Length > 1 && measurer.MeasureWidth(font, size, line) > maxWidth)
            {
                var fit = FittingPrefix(line, font, size, maxWidth, measurer);
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        lines.Add(line);
    }

    /// <summary>Length of the longest prefix that fits, at least one character.</summary>
    private static int FittingPrefix(string word, string font, float size, float maxWidth, ITextMeasurer measurer)
    {
        var length = 1;
        while (length < word.Length && measurer.MeasureWidth(font, size, word.AsSpan(0, length + 1)) <= maxWidth) length++;
        return length;
    }
}
