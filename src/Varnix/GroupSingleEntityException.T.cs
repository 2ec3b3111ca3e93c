/*
 * Builds its message from a group's text form and count, followed by the text of its current
 * members, one to a line.
 */
namespace Varnix;

public class GroupSingleEntityException<TEntity> : VarnixException where TEntity : Entity
{
    public GroupSingleEntityException(IGroup<TEntity> group)
        : base("Cannot get the single entity from " + group + "!\nGroup contains " + group.count + " entities:",
            string.Join("\n", group.GetEntities().Select(entity => entity.ToString())))
    {
    }
}
