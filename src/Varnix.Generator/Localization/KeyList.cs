using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace Varnix.Generator.Localization;

/// <summary>The parsed key list and the lines it could not take.</summary>
internal sealed class KeyList : IEquatable<KeyList>
{
    // Segments of letters and digits, each starting with a capital; parameters are identifiers.
    private static readonly Regex Line = new Regex(@"^([A-Z][A-Za-z0-9]*(?:\.[A-Z][A-Za-z0-9]*)*)(?:\(\s*([A-Za-z_][A-Za-z0-9_]*(?:\s*,\s*[A-Za-z_][A-Za-z0-9_]*)*)\s*\))?$");

    private readonly string _source;

    private KeyList(string path, string source, List<TextKey> keys, List<(int Line, string Text, bool Duplicate)> problems)
    {
        Path = path;
        _source = source;
        Keys = keys;
        Problems = problems;
    }

    public string Path { get; }

    public IReadOnlyList<TextKey> Keys { get; }

    public IReadOnlyList<(int Line, string Text, bool Duplicate)> Problems { get; }

    /// <summary>Reads one key a line; blank lines and lines starting with "#" are skipped.</summary>
    public static KeyList Read(string path, string source)
    {
        var keys = new List<TextKey>();
        var problems = new List<(int, string, bool)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var members = new HashSet<string>(StringComparer.Ordinal);
        var lines = source.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var text = lines[i].Trim();
            if (text.Length == 0 || text.StartsWith("#", StringComparison.Ordinal)) continue;
            var match = Line.Match(text);
            if (!match.Success)
            {
                problems.Add((i + 1, text, false));
                continue;
            }
            var parameters = match.Groups[2].Success
                ? match.Groups[2].Value.Split(',').Select(p => p.Trim()).ToArray()
                : Array.Empty<string>();
            var key = new TextKey(match.Groups[1].Value, parameters);
            // Two keys that differ only in their dots would share one member name.
            if (!seen.Add(key.Key) || !members.Add(key.MemberName))
            {
                problems.Add((i + 1, key.Key, true));
                continue;
            }
            keys.Add(key);
        }
        return new KeyList(path, source, keys, problems);
    }

    public bool Equals(KeyList? other) => other != null && other.Path == Path && other._source == _source;

    public override bool Equals(object? obj) => Equals(obj as KeyList);

    public override int GetHashCode() => _source.GetHashCode();
}
