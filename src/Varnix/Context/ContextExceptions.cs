/*
 * Builds the texts of the errors about a context's entities, entity indices and component names,
 * and of one about a collection that should hold a single entity. Each constructor hands
 * VarnixException the failure as message and the advice or details as hint. Contexts and entities
 * are turned into text during construction, so the texts show their state at that moment.
 */
using System.Text;

namespace Varnix;

public class ContextDoesNotContainEntityException : VarnixException
{
    public ContextDoesNotContainEntityException(string message, string hint)
        : base(message + "\nContext does not contain entity!", hint)
    {
    }
}

public class ContextEntityIndexDoesAlreadyExistException : VarnixException
{
    public ContextEntityIndexDoesAlreadyExistException(IContext context, string name)
        : base("Cannot add EntityIndex '" + name + "' to context '" + context + "'!",
            "An EntityIndex with this name has already been added.")
    {
    }
}

public class ContextEntityIndexDoesNotExistException : VarnixException
{
    public ContextEntityIndexDoesNotExistException(IContext context, string name)
        : base("Cannot get EntityIndex '" + name + "' from context '" + context + "'!",
            "No EntityIndex with this name has been added.")
    {
    }
}

public class ContextInfoException : VarnixException
{
    /// <summary>
    /// Context's constructor sets its total and its info before throwing this, because the message
    /// reads both. With 3 components and 2 names it says "Expected 3 componentName(s) but got 2:",
    /// and the hint lists the 2 names.
    /// </summary>
    public ContextInfoException(IContext context, ContextInfo contextInfo)
        : base("Invalid ContextInfo for '" + context + "'!\nExpected " + context.totalComponents
               + " componentName(s) but got " + contextInfo.componentNames.Length + ":",
            string.Join("\n", contextInfo.componentNames))
    {
    }
}

public class ContextStillHasRetainedEntitiesException : VarnixException
{
    public ContextStillHasRetainedEntitiesException(IContext context, IEnumerable<Entity> entities)
        : base("'" + context + "' detected retained entities although all entities got destroyed!",
            "Did you release all entities? Try calling systems.DeactivateReactiveSystems()"
            + "before calling context.DestroyAllEntities()" + DescribeEntities(entities))
    {
    }

    /// <summary>
    /// Gives one line per entity, such as "Entity_4(...) - ownerA, ownerB"; the owners are added
    /// only for a SafeAERC, and with another counter the line ends after the entity's text.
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

public class SingleEntityException : VarnixException
{
    public SingleEntityException(int count)
        : base("Expected exactly one entity in collection but found " + count + "!",
            "Use collection.SingleEntity() only when you are sure that there is exactly one entity.")
    {
    }
}
