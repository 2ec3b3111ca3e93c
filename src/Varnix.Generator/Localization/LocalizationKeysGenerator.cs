using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Varnix.Generator.Localization
{
    /// <summary>
    /// Generates the text accessors of <c>Localization</c> from the key list "localization/keys.txt" (an
    /// additional file): for a plain key "Settings.Title" the constant <c>KeySettingsTitle</c> and the property
    /// <c>SettingsTitle</c>; for a key with parameters "GameMenu.Level(level)" the method
    /// <c>GameMenuLevel(string level)</c>. <c>AllKeys</c> lists every key in the file's order, so tests can hold
    /// the text tables against the list.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class LocalizationKeysGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            var lists = context.AdditionalTextsProvider
                .Where(file => IsKeyList(file.Path))
                .Select((file, cancel) => KeyList.Read(file.Path, file.GetText(cancel)?.ToString() ?? ""));
            // The accessors join the hand-written part of the class, in whichever namespace it is declared.
            var home = context.CompilationProvider.Select((compilation, _) => HomeNamespace(compilation));

            context.RegisterSourceOutput(lists.Combine(home), (production, input) =>
            {
                var (list, ns) = input;
                Diagnostics.Report(production, list.Problems.Select(problem => DiagnosticInfo.Create(
                    problem.Duplicate ? Rule.DuplicateKey : Rule.MalformedKey,
                    new Model.LocationInfo(list.Path, new TextSpan(0, 0), new LinePositionSpan(new LinePosition(problem.Line - 1, 0), new LinePosition(problem.Line - 1, 0))),
                    problem.Text)));
                production.AddSource("Localization.Keys.g.cs", KeyEmitter.Write(list.Keys, ns));
            });
        }

        private static string HomeNamespace(Compilation compilation)
        {
            foreach (var symbol in compilation.GetSymbolsWithName("Localization", SymbolFilter.Type))
            {
                if (symbol is INamedTypeSymbol { ContainingType: null } type && !type.ContainingNamespace.IsGlobalNamespace)
                {
                    return type.ContainingNamespace.ToDisplayString();
                }
            }
            return "";
        }

        private static bool IsKeyList(string path) =>
            string.Equals(Path.GetFileName(path), "keys.txt", StringComparison.OrdinalIgnoreCase)
            && string.Equals(Path.GetFileName(Path.GetDirectoryName(path)), "localization", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>One key of the list: its text, its member name and its parameters in order.</summary>
    internal sealed class TextKey
    {
        public TextKey(string key, IReadOnlyList<string> parameters)
        {
            Key = key;
            Parameters = parameters;
        }

        public string Key { get; }

        public IReadOnlyList<string> Parameters { get; }

        public string MemberName => Key.Replace(".", "");
    }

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

    internal static class KeyEmitter
    {
        public static string Write(IReadOnlyList<TextKey> keys, string ns = "")
        {
            var code = new StringBuilder();
            code.AppendLine("// <auto-generated/> from assets/localization/keys.txt");
            code.AppendLine("#nullable enable");
            code.AppendLine();
            if (ns.Length > 0)
            {
                code.Append("namespace ").Append(ns).AppendLine(";");
                code.AppendLine();
            }
            code.AppendLine("public sealed partial class Localization");
            code.AppendLine("{");
            code.AppendLine("    /// <summary>Every key of the key list, in its order.</summary>");
            code.AppendLine("    public static global::System.Collections.Generic.IReadOnlyList<string> AllKeys { get; } = new string[]");
            code.AppendLine("    {");
            foreach (var key in keys) code.Append("        \"").Append(key.Key).AppendLine("\",");
            code.AppendLine("    };");
            foreach (var key in keys)
            {
                code.AppendLine();
                if (key.Parameters.Count == 0)
                {
                    code.Append("    public const string Key").Append(key.MemberName).Append(" = \"").Append(key.Key).AppendLine("\";");
                    code.AppendLine();
                    code.Append("    public string ").Append(key.MemberName).Append(" => this[Key").Append(key.MemberName).AppendLine("];");
                    continue;
                }
                code.Append("    public string ").Append(key.MemberName).Append('(')
                    .Append(string.Join(", ", key.Parameters.Select(p => "string " + Identifier(p))))
                    .Append(") => Format(\"").Append(key.Key).Append('"');
                foreach (var parameter in key.Parameters) code.Append(", (\"").Append(parameter).Append("\", ").Append(Identifier(parameter)).Append(')');
                code.AppendLine(");");
            }
            code.AppendLine("}");
            return code.ToString();
        }

        // "${GameName}" stays the placeholder; the argument is written @GameName only where it is a keyword.
        private static string Identifier(string name) =>
            Microsoft.CodeAnalysis.CSharp.SyntaxFacts.GetKeywordKind(name) != Microsoft.CodeAnalysis.CSharp.SyntaxKind.None ? "@" + name : name;
    }
}
