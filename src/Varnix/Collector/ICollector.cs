namespace Varnix;

public interface ICollector
{
    int count { get; }

    void Activate();

    void Deactivate();

    void ClearCollectedEntities();

    /// <summary>The collected entities seen as <typeparamref name="TCast"/>.</summary>
    IEnumerable<TCast> GetCollectedEntities<TCast>() where TCast : Entity;
}

public interface ICollector<TEntity> : ICollector where TEntity : Entity
{
    EntitySet<TEntity> collectedEntities { get; }
}

/// <summary>The framework's collectors: adds what they gathered to a set without an enumerator object.</summary>
internal interface ICollectedEntities
{
    void AddCollectedTo<TCast>(HashSet<TCast> set) where TCast : Entity;
}
