namespace Varnix;

/// <summary>Depth-first topological order: every node follows the nodes it depends on.</summary>
public static class TopologySort
{
    /// <summary>
    /// Visits the nodes in collection order and emits each after its dependencies (post-order), so
    /// unconstrained nodes keep their relative order and a prerequisite is pulled forward to just
    /// before the first node that needs it.
    /// </summary>
    public static T[] GetOrder<T>(IReadOnlyCollection<T> collection, Func<T, IList<T>?> dependencySelector,
        bool includeDependencies) where T : notnull
    {
        var traversedSystems = new Stack<T>();
        var sortedSystems = new HashSet<T>();
        var sorted = new List<T>(collection.Count);
        var collectionLookup = includeDependencies ? null : new HashSet<T>(collection);

        void Visit(T node)
        {
            if (traversedSystems.Contains(node))
            {
                throw new RecursiveDependencyException<T>(node, traversedSystems.ToList());
            }
            if (sortedSystems.Contains(node))
            {
                return;
            }

            traversedSystems.Push(node);
            var dependencies = dependencySelector(node);
            if (dependencies != null)
            {
                foreach (var dependency in dependencies)
                {
                    Visit(dependency);
                }
            }
            traversedSystems.Pop();
            sortedSystems.Add(node);

            if (collectionLookup == null || collectionLookup.Contains(node))
            {
                sorted.Add(node);
            }
        }

        foreach (var node in collection)
        {
            Visit(node);
        }
        return sorted.ToArray();
    }
}
