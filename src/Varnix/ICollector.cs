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
