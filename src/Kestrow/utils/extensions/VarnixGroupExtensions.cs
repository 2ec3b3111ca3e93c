using Varnix;

namespace Vexmoor.Utils.Extensions;

public static class VarnixGroupExtensions
{
    /// <summary>The one entity when the group holds exactly one; false (never an error) for none or several.</summary>
    public static bool TryGetSingleEntity<TEntity>(this IGroup<TEntity> group, out TEntity entity) where TEntity : Entity
    {
        entity = group.count == 1 ? group.GetEntities()[0] : null!;
        return entity is not null;
    }
}
