using System.Text;
using System.Text.Json;

namespace Platform.Preferences;

/// <summary>
/// Reads a JSON object of objects (a stored file's sections and their entries) so that one damaged part costs only
/// itself: each entry's value is parsed on its own, and where the text breaks the rules (a trailing comma, a comment,
/// a number written "05", a bare <c>NaN</c>, text after the object, a file cut short) what can be read around it is
/// still read. Nothing is guessed: a value that is not valid JSON even after the two plain repairs (leading zeros
/// dropped, a bare non-number name read as its text) comes back without a value, with the reason.
/// </summary>
public static class TolerantJsonReader
{
    /// <summary>One member of the top-level object: a section's entry, or (with no section) a member that is not an object.</summary>
    public readonly record struct Entry(string? Section, string Key, JsonElement? Value, string? Problem);

    /// <summary>The members read, the problems of the text around them, and whether the text was an object at all.</summary>
    public sealed record Result(bool IsObject, IReadOnlyList<Entry> Entries, IReadOnlyList<string> Problems);

    private static readonly JsonDocumentOptions ValueOptions = new() { MaxDepth = 64 };

    /// <summary>
    /// The text as UTF-8 without byte-order marks (an editor may write one, a careless copy two), converting a
    /// UTF-16 file; <paramref name="note"/> says when the text was not plain UTF-8.
    /// </summary>
    public static byte[] AsUtf8(byte[] content, out string? note)
    {
        note = null;
        if (content.Length >= 2 && (content[0], content[1]) is (0xFF, 0xFE) or (0xFE, 0xFF)
            || content.Length >= 4 && (content[1] == 0 && content[0] != 0 || content[0] == 0 && content[1] != 0))
        {
            var bigEndian = content[0] == 0xFE || content[0] == 0;
            var encoding = bigEndian ? Encoding.BigEndianUnicode : Encoding.Unicode;
            note = "the file is written in UTF-16";
            var text = encoding.GetString(content).TrimStart('\uFEFF');
            return Encoding.UTF8.GetBytes(text);
        }
        var start = 0;
        var marks = 0;
        while (content.AsSpan(start).StartsWith(Utf8ByteOrderMark))
        {
            start += Utf8ByteOrderMark.Length;
            marks++;
        }
        if (marks > 1) note = $"the file starts with {marks} byte-order marks";
        return start == 0 ? content : content[start..];
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The text of a string value, or none when it holds a lone surrogate escape or bytes that are not UTF-8 (which
    /// the JSON reader accepts and only refuses when the text is asked for).
    /// </summary>
    public static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads <paramref name="utf8"/> (see <see cref="AsUtf8"/>): with <paramref name="sections"/> the top-level
    /// members that are objects are sections whose members are the entries; without, every top-level member is an
    /// entry, whatever its value. A value longer than <paramref name="maxValueBytes"/> comes back without a value, with the reason.
    /// </summary>
    public static Result Read(byte[] utf8, bool sections = true, int maxValueBytes = int.MaxValue)
    {
        var scanner = new Scanner(utf8, sections, maxValueBytes);
        return scanner.ReadTop();
    }

    private sealed class Scanner(byte[] text, bool sections, int maxValueBytes)
    {
        private int _at;
        private readonly List<Entry> _entries = [];
        private readonly List<string> _problems = [];

        public Result ReadTop()
        {
            SkipTrivia();
            if (!Peek('{')) return new Result(false, [], []);
            _at++;
            ReadMembers(section: null);
            SkipTrivia();
            if (_at < text.Length) Problem("text follows the object");
            return new Result(true, _entries, _problems);
        }

        /// <summary>The members of an object whose '{' was read, up to its '}' or the end of the text.</summary>
        private void ReadMembers(string? section)
        {
            var sawMember = false;
            var afterComma = false;
            while (true)
            {
                SkipTrivia();
                if (_at >= text.Length)
                {
                    Problem(section is null ? "the file ends before the object is closed" : $"the file ends inside \"{section}\"");
                    return;
                }
                if (Peek('}'))
                {
                    if (afterComma) Problem("a comma stands before a closing brace");
                    _at++;
                    return;
                }
                if (Peek(','))
                {
                    if (!sawMember) Problem("a comma stands where a member belongs");
                    _at++;
                    sawMember = false;
                    afterComma = true;
                    continue;
                }
                afterComma = false;
                if (sawMember) Problem("a comma is missing between two members");
                sawMember = true;
                var keyStart = _at;
                if (!SkipString())
                {
                    Problem($"a member name is not a quoted text (at byte {keyStart})");
                    SkipToNextMember();
                    continue;
                }
                var key = DecodeString(keyStart, _at);
                SkipTrivia();
                if (!Peek(':'))
                {
                    Problem($"a member name is not followed by ':' (at byte {_at})");
                    SkipToNextMember();
                    continue;
                }
                _at++;
                SkipTrivia();
                if (sections && section is null && Peek('{'))
                {
                    _at++;
                    if (key is null) Problem("a section's name is not valid Unicode; its entries are left out");
                    var before = _entries.Count;
                    ReadMembers(key ?? "");
                    if (key is null) _entries.RemoveRange(before, _entries.Count - before);
                    continue;
                }
                var valueStart = _at;
                if (!SkipValue())
                {
                    Problem($"a value could not be read (at byte {valueStart})");
                    SkipToNextMember();
                    continue;
                }
                if (key is null)
                {
                    Problem($"a member name is not valid Unicode (at byte {keyStart}); the member is left out");
                    continue;
                }
                _entries.Add(ParseValue(section, key, valueStart, _at));
            }
        }

        private Entry ParseValue(string? section, string key, int start, int end)
        {
            if (end - start > maxValueBytes) return new Entry(section, key, null, $"its value takes {end - start} bytes, over the limit of {maxValueBytes}");
            var raw = text.AsSpan(start, end - start);
            var repaired = Repaired(raw);
            if (!raw.SequenceEqual(repaired)) Problem($"a value is written as {Encoding.UTF8.GetString(raw)}, read as {Encoding.UTF8.GetString(repaired)}");
            try
            {
                using var document = JsonDocument.Parse(repaired, ValueOptions);
                return new Entry(section, key, document.RootElement.Clone(), null);
            }
            catch (JsonException e)
            {
                return new Entry(section, key, null, $"its value is not valid JSON ({e.Message})");
            }
        }

        /// <summary>A bare number written with leading zeros loses them; a bare <c>NaN</c> or infinity becomes its text.</summary>
        private static byte[] Repaired(ReadOnlySpan<byte> raw)
        {
            if (raw.SequenceEqual("NaN"u8) || raw.SequenceEqual("Infinity"u8) || raw.SequenceEqual("-Infinity"u8))
                return Encoding.UTF8.GetBytes($"\"{Encoding.UTF8.GetString(raw)}\"");
            var sign = raw.Length > 0 && raw[0] == '-' ? 1 : 0;
            var digits = sign;
            while (digits < raw.Length - 1 && raw[digits] == '0' && raw[digits + 1] is >= (byte)'0' and <= (byte)'9') digits++;
            if (digits == sign) return raw.ToArray();
            return sign == 1 ? [(byte)'-', .. raw[digits..]] : raw[digits..].ToArray();
        }

        private string? DecodeString(int start, int end)
        {
            try
            {
                using var document = JsonDocument.Parse(text.AsMemory(start, end - start));
                return document.RootElement.GetString();
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                return null;
            }
        }

        private void Problem(string what)
        {
            if (!_problems.Contains(what)) _problems.Add(what);
        }

        private bool Peek(char c) => _at < text.Length && text[_at] == c;

        private void SkipTrivia()
        {
            while (_at < text.Length)
            {
                var c = text[_at];
                if (c is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
                {
                    _at++;
                }
                else if (c == '/' && _at + 1 < text.Length && text[_at + 1] == '/')
                {
                    Problem("the file holds comments");
                    while (_at < text.Length && text[_at] != '\n') _at++;
                }
                else if (c == '/' && _at + 1 < text.Length && text[_at + 1] == '*')
                {
                    Problem("the file holds comments");
                    var close = text.AsSpan(_at + 2).IndexOf("*/"u8);
                    _at = close < 0 ? text.Length : _at + 2 + close + 2;
                }
                else
                {
                    return;
                }
            }
        }

        /// <summary>Past a quoted text, escapes included; false (where it started) when there is none or it never closes.</summary>
        private bool SkipString()
        {
            if (!Peek('"')) return false;
            var i = _at + 1;
            while (i < text.Length)
            {
                if (text[i] == '\\') i += 2;
                else if (text[i] == '"') break;
                else i++;
            }
            if (i >= text.Length) return false;
            _at = i + 1;
            return true;
        }

        /// <summary>Past one value: a text, an array or object (matched by brackets, at any depth), or a bare word.</summary>
        private bool SkipValue()
        {
            if (_at >= text.Length) return false;
            if (Peek('"')) return SkipString();
            if (Peek('{') || Peek('['))
            {
                var depth = 0;
                while (_at < text.Length)
                {
                    var c = text[_at];
                    if (c == '"')
                    {
                        if (!SkipString()) return false;
                        continue;
                    }
                    if (c is (byte)'{' or (byte)'[') depth++;
                    else if (c is (byte)'}' or (byte)']') depth--;
                    _at++;
                    if (depth == 0) return true;
                }
                return false;
            }
            var start = _at;
            while (_at < text.Length && text[_at] is not ((byte)',' or (byte)'}' or (byte)']' or (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)'/'))
                _at++;
            return _at > start;
        }

        /// <summary>Past whatever is left of a broken member, to the comma or brace that ends it.</summary>
        private void SkipToNextMember()
        {
            while (_at < text.Length && !Peek(',') && !Peek('}'))
            {
                if (Peek('"') && SkipString()) continue;
                if ((Peek('{') || Peek('[')) && SkipValue()) continue;
                _at++;
            }
        }
    }
}
