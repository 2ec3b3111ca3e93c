using System.Text;

namespace Varnix;

public class RecursiveDependencyException<T> : RecursiveDependencyException
{
    /// <param name="node">The node at which the cycle closed.</param>
    /// <param name="path">The current path, most recently entered node first.</param>
    public RecursiveDependencyException(T node, IList<T> path)
        : base(string.Format("Dependency Recursion found: {0} \n\nStack:\n{1} <<< {2}", node, node, FormatPath(node, path)))
    {
    }

    private static string FormatPath(T node, IList<T> path)
    {
        var text = new StringBuilder();
        for (var i = 0; i < path.Count; i++)
        {
            var entry = path[i];
            var format = EqualityComparer<T>.Default.Equals(entry, node) ? "{0} <<<" : "{0}";
            text.Append('\n').Append(' ', i).Append(" ↳ ").AppendFormat(format, entry);
        }
        return text.ToString();
    }
}
