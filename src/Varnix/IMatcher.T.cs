namespace Varnix;

public interface IMatcher<TEntity> where TEntity : Entity
{
    /// <summary>Every index the matcher names, distinct and ascending.</summary>
    int[] indices { get; }

    bool Matches(TEntity entity);
}
