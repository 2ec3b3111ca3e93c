namespace Platform.UI;

/// <summary>Breaks text into lines: at every '\n', and, when wrapping, between words (inside a word only when it alone is too wide).</summary>
public static class TextLayout
{
    public static List<string> BreakLines(string text, string font, float size, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var normal = text.Replace("\r\n", "\n");
        var sink = new ListSink(normal, new List<string>());
        Break(normal, font, size, maxWidth, wrap, measurer, ref sink);
        return sink.Lines;
    }

    /// <summary>
    /// Whether breaking <paramref name="text"/> at <paramref name="size"/> gives exactly <paramref name="lines"/>,
    /// found by the same breaking as <see cref="BreakLines"/> without allocating.
    /// </summary>
    public static bool BreaksInto(string text, List<string> lines, string font, float size, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        // Breaking works on text with '\n' line ends; other text is left to a fresh break.
        if (text.Contains("\r\n", StringComparison.Ordinal)) return false;
        var sink = new MatchSink(text, lines);
        return Break(text, font, size, maxWidth, wrap, measurer, ref sink) && sink.Count == lines.Count;
    }

    /// <summary>Whether some word of <paramref name="text"/> is wider than the line on its own, so wrapping must split it.</summary>
    public static bool SplitsAWord(string text, string font, float size, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        if (!wrap) return false;
        var rest = text.AsSpan();
        while (true)
        {
            var end = rest.IndexOfAny(' ', '\n', '\r');
            var word = end < 0 ? rest : rest[..end];
            if (word.Length > 1 && measurer.MeasureWidth(font, size, word) > maxWidth) return true;
            if (end < 0) return false;
            rest = rest[(end + 1)..];
        }
    }

    /// <summary>Receives each line as a stretch of the text; returning false stops the breaking.</summary>
    private interface ILineSink
    {
        bool Line(int start, int length);
    }

    /// <summary>
    /// Hands every line of <paramref name="text"/> (with '\n' line ends) to <paramref name="sink"/> in order; false
    /// when the sink stopped it. A line is a run of whole words that fits, ended where the next word would not fit.
    /// </summary>
    private static bool Break<TSink>(string text, string font, float size, float maxWidth, bool wrap, ITextMeasurer measurer, ref TSink sink)
        where TSink : struct, ILineSink
    {
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            if (!(wrap ? Wrap(text, start, paragraphEnd, font, size, maxWidth, measurer, ref sink) : sink.Line(start, paragraphEnd - start)))
                return false;
            if (end < 0) return true;
            start = end + 1;
        }
    }

    private static bool Wrap<TSink>(string text, int from, int to, string font, float size, float maxWidth, ITextMeasurer measurer, ref TSink sink)
        where TSink : struct, ILineSink
    {
        // The line so far is text[lineStart..lineEnd]; an empty line starts at the next word.
        var lineStart = from;
        var lineEnd = from;
        var wordStart = from;
        while (true)
        {
            var space = text.IndexOf(' ', wordStart, to - wordStart);
            var wordEnd = space < 0 ? to : space;
            var candidateStart = lineEnd == lineStart ? wordStart : lineStart;
            if (measurer.MeasureWidth(font, size, text.AsSpan(candidateStart, wordEnd - candidateStart)) <= maxWidth)
            {
                lineStart = candidateStart;
                lineEnd = wordEnd;
            }
            else
            {
                if (lineEnd > lineStart && !sink.Line(lineStart, lineEnd - lineStart)) return false;
                lineStart = wordStart;
                lineEnd = wordEnd;
                // A word wider than the line on its own is split where it must be.
                while (lineEnd - lineStart > 1 && measurer.MeasureWidth(font, size, text.AsSpan(lineStart, lineEnd - lineStart)) > maxWidth)
                {
                    var fit = FittingPrefix(text.AsSpan(lineStart, lineEnd - lineStart), font, size, maxWidth, measurer);
                    if (!sink.Line(lineStart, fit)) return false;
                    lineStart += fit;
                }
            }
            if (space < 0) return sink.Line(lineStart, lineEnd - lineStart);
            wordStart = space + 1;
        }
    }

    /// <summary>Length of the longest prefix that fits, at least one character.</summary>
    private static int FittingPrefix(ReadOnlySpan<char> word, string font, float size, float maxWidth, ITextMeasurer measurer)
    {
        var length = 1;
        while (length < word.Length && measurer.MeasureWidth(font, size, word[..(length + 1)]) <= maxWidth) length++;
        return length;
    }

    private struct ListSink(string text, List<string> lines) : ILineSink
    {
        public readonly List<string> Lines = lines;

        public readonly bool Line(int start, int length)
        {
            Lines.Add(text.Substring(start, length));
            return true;
        }
    }

    private struct MatchSink(string text, List<string> lines) : ILineSink
    {
        public int Count;

        public bool Line(int start, int length)
        {
            if (Count >= lines.Count || !text.AsSpan(start, length).SequenceEqual(lines[Count])) return false;
            Count++;
            return true;
        }
    }
}
