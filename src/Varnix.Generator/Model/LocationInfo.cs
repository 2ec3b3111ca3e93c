/*
 * Copies the path and spans out of a Roslyn location through From and rebuilds a location from
 * them with ToLocation, so no syntax tree is held.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Varnix.Generator.Model
{
    /// <summary>A source location kept as plain values, so models that carry it stay comparable.</summary>
    internal sealed record LocationInfo(string FilePath, TextSpan Span, LinePositionSpan LineSpan)
    {
        public Location ToLocation() => Location.Create(FilePath, Span, LineSpan);

        public static LocationInfo? From(SyntaxNode? node) => node == null ? null : From(node.GetLocation());

        public static LocationInfo? From(Location location)
        {
            // A location outside source, such as Location.None, has no tree and gives null.
            return location.SourceTree == null
                ? null
                : new LocationInfo(location.SourceTree.FilePath, location.SourceSpan, location.GetLineSpan().Span);
        }
    }
}
