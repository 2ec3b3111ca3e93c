namespace Varnix;

/// <summary>The framework's collectors: adds what they gathered to a set without an enumerator object.</summary>
internal interface ICollectedEntities
{
    void AddCollectedTo<TCast>(HashSet<TCast> set) where TCast : Entity;
}
