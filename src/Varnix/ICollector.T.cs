/*
 * Adds typed access to the gathered entities, so callers need not name a cast type.
 */
namespace Varnix;

public interface ICollector<TEntity> : ICollector where TEntity : Entity
{
    EntitySet<TEntity> collectedEntities { get; }
}
