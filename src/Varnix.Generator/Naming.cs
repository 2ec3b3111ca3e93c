using System.Collections.Generic;
using Microsoft.CodeAnalysis.CSharp;

namespace Varnix.Generator
{
    /// <summary>The naming and ordering rules of the generated families.</summary>
    internal static class Naming
    {
        public const string ComponentSuffix = "Component";

        /// <summary>
        /// Orders full type names character by character on their lower-case forms, so a dot sorts
        /// before every digit and letter; ordinal, never culture-aware. Names equal but for case
        /// fall back to plain ordinal order to stay deterministic.
        /// </summary>
        public static readonly IComparer<string> TypeNameComparer = new CaseInsensitiveOrdinalComparer();

        public static string LowerFirst(string name) =>
            name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

        public static string UpperFirst(string name) =>
            name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

        /// <summary>The identifier as it must be written in code: keywords get an "@".</summary>
        public static string Identifier(string name) =>
            SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;

        /// <summary>"TrafficPuzzle" + "DestroyedComponent" gives "TrafficPuzzleDestroyed".</summary>
        public static string ComponentName(string ns, string className) =>
            ns.Replace(".", "") + WithoutSuffix(className);

        /// <summary>
        /// Whether a namespace lies in the family's own namespace tree, where components are named and ordered by
        /// their class name alone, as if they were declared outside any namespace.
        /// </summary>
        public static bool InHome(string ns, string home) =>
            home.Length > 0 && (ns == home || ns.StartsWith(home + ".", System.StringComparison.Ordinal));

        /// <summary>The name written fully qualified from the given namespace ("" for the global one).</summary>
        public static string Qualify(string ns, string name) =>
            "global::" + (ns.Length == 0 ? "" : ns + ".") + name;

        public static string FullTypeName(string ns, string className) =>
            ns.Length == 0 ? className : ns + "." + className;

        public static string WithoutSuffix(string className) =>
            className.EndsWith(ComponentSuffix, System.StringComparison.Ordinal) && className.Length > ComponentSuffix.Length
                ? className.Substring(0, className.Length - ComponentSuffix.Length)
                : className;

        private sealed class CaseInsensitiveOrdinalComparer : IComparer<string>
        {
            public int Compare(string? x, string? y)
            {
                if (ReferenceEquals(x, y))
                {
                    return 0;
                }
                if (x == null)
                {
                    return -1;
                }
                if (y == null)
                {
                    return 1;
                }
                var length = System.Math.Min(x.Length, y.Length);
                for (var i = 0; i < length; i++)
                {
                    var a = char.ToLowerInvariant(x[i]);
                    var b = char.ToLowerInvariant(y[i]);
                    if (a != b)
                    {
                        return a.CompareTo(b);
                    }
                }
                var byLength = x.Length.CompareTo(y.Length);
                return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
            }
        }
    }
}
