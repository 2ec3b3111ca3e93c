/*
 * Turns marked-up label text into plain text plus styled runs in a single left-to-right scan.
 * Parse asks TryTag about each '<'; an accepted tag closes the current run and then changes the
 * open bold, colour or link state, while a refused one is copied as text. Colour and link are
 * stacks, so the innermost open tag decides the look. HasTags runs the same parse and compares
 * lengths.
 */
using System.Globalization;
using System.Text;

namespace Platform.UI;

/// <summary>
/// The rich-text subset of labels: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> and <c>&lt;link="id"&gt;</c>
/// with their closing tags. Any other text in angle brackets stays as written.
/// </summary>
public static class RichText
{
    /// <summary>The text without its tags, and the runs that cover it in order.</summary>
    public static (string Plain, List<RichTextRun> Runs) Parse(string text)
    {
        var plain = new StringBuilder(text.Length);
        var runs = new List<RichTextRun>();
        // Counts open bold tags, so in "<b><b>x</b>y" the y is still bold.
        var bold = 0;
        var colors = new Stack<Color>();
        var links = new Stack<string>();
        var runStart = 0;

        void Close()
        {
            // Adjacent tags leave no text between them and so add no empty run.
            if (plain.Length > runStart)
                runs.Add(new RichTextRun(runStart, plain.Length - runStart, bold > 0, colors.Count > 0 ? colors.Peek() : null, links.Count > 0 ? links.Peek() : null));
            runStart = plain.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && TryTag(text[(i + 1)..end], out var tag))
            {
                // Must come before the switch: the text so far takes the look that held before
                // this tag.
                Close();
                switch (tag.Name)
                {
                    case "b": bold++; break;
                    case "/b": bold = Math.Max(0, bold - 1); break;
                    case "color": colors.Push(tag.Color); break;
                    case "/color": if (colors.Count > 0) colors.Pop(); break;
                    case "link": links.Push(tag.Value); break;
                    case "/link": if (links.Count > 0) links.Pop(); break;
                }
                i = end + 1;
                continue;
            }
            // Drops the '\r' of a "\r\n" pair, so run positions count a line end as one character;
            // a lone '\r' stays.
            plain.Append(text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? "" : text[i].ToString());
            i++;
        }
        Close();
        return (plain.ToString(), runs);
    }

    /// <summary>True when <paramref name="text"/> holds a tag of the subset.</summary>
    public static bool HasTags(string text)
    {
        if (!text.Contains('<')) return false;
        // Line ends are shortened here as in Parse, so only a removed tag can make the lengths
        // differ.
        return Parse(text).Plain.Length != text.Replace("\r\n", "\n").Length;
    }

    private readonly record struct Tag(string Name, string Value, Color Color);

    private static bool TryTag(string body, out Tag tag)
    {
        tag = default;
        switch (body)
        {
            case "b" or "/b" or "/color" or "/link":
                tag = new Tag(body, "", default);
                return true;
        }
        var equals = body.IndexOf('=');
        if (equals < 0) return false;
        var name = body[..equals];
        // Quotes are optional, but an empty link id is refused below and its tag stays as text.
        var value = body[(equals + 1)..].Trim().Trim('"');
        if (name == "link" && value.Length > 0)
        {
            tag = new Tag(name, value, default);
            return true;
        }
        if (name == "color" && TryColor(value, out var color))
        {
            tag = new Tag(name, value, color);
            return true;
        }
        return false;
    }

    private static bool TryColor(string value, out Color color)
    {
        color = default;
        var digits = value.StartsWith('#') ? value[1..] : value;
        // "#FFF" has three digits, so it is refused.
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)) return false;
        color = Color.FromHex(value);
        return true;
    }
}
