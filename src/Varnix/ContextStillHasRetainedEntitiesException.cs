/*
 * Reports entities that still have owners after DestroyAllEntities, which throws this once its
 * live set is already empty.
 */
using System.Text;

namespace Varnix;

public class ContextStillHasRetainedEntitiesException : VarnixException
{
    public ContextStillHasRetainedEntitiesException(IContext context, IEnumerable<Entity> entities)
        : base("'" + context + "' detected retained entities although all entities got destroyed!",
            "Did you release all entities? Try calling systems.DeactivateReactiveSystems()"
            + "before calling context.DestroyAllEntities()" + DescribeEntities(entities))
    {
    }

    /// <summary>
    /// Runs before the base constructor and reads the entities at once, so later releases do not
    /// change the text; owners are named only where a SafeAERC records them.
    /// </summary>
    private static string DescribeEntities(IEnumerable<Entity> entities)
    {
        var lines = new List<string>();
        foreach (var entity in entities)
        {
            var line = new StringBuilder(entity.ToString());
            if (entity.aerc is SafeAERC safeAerc)
            {
                line.Append(" - ").AppendJoin(", ", safeAerc.owners);
            }
            lines.Add(line.ToString());
        }
        return string.Join("\n", lines);
    }
}
