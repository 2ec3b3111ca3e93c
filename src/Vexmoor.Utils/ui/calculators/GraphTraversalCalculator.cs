
namespace Vexmoor.Utils.Calculators;

/// <summary>The nodes of a graph within a number of steps of a root, each with its shortest distance.</summary>
public static class GraphTraversalCalculator
{
    public readonly record struct DepthDistanceElement<TElement>(TElement Element, int Distance);

    /// <summary>
    /// Depth first from the root, the last sibling of a node explored first; a node reached later by a shorter path
    /// is lowered and explored again. Nodes come in the order they were first reached.
    /// </summary>
    public static List<DepthDistanceElement<TElement>> GetNodesWithinDistance<TElement>(TElement rootElement, int maxDistance,
        Func<TElement, IEnumerable<TElement>> getSiblingsFunc, bool includeRoot) where TElement : notnull
    {
        var order = new List<TElement>();
        var distances = new Dictionary<TElement, int>();
        var stack = new Stack<(TElement Node, int Distance)>();
        stack.Push((rootElement, 0));
        while (stack.Count > 0)
        {
            var (node, distance) = stack.Pop();
            if (distance > maxDistance) continue;
            if (distances.TryGetValue(node, out var best) && best <= distance) continue;
            if (!distances.ContainsKey(node)) order.Add(node);
            distances[node] = distance;
            foreach (var sibling in getSiblingsFunc(node)) stack.Push((sibling, distance + 1));
        }
        if (!includeRoot && distances.Remove(rootElement)) order.Remove(rootElement);
        return order.ConvertAll(node => new DepthDistanceElement<TElement>(node, distances[node]));
    }

    public static IEnumerable<IEnumerable<TElement>> GetNodesWithinDistanceEnumeratedByDistance<TElement>(TElement rootElement, int maxDistance,
        Func<TElement, IEnumerable<TElement>> getSiblingsFunc, bool includeRoot) where TElement : notnull =>
        GetNodesWithinDistance(rootElement, maxDistance, getSiblingsFunc, includeRoot)
            .GroupBy(e => e.Distance)
            .OrderBy(g => g.Key)
            .Select(g => g.Select(e => e.Element));
}
