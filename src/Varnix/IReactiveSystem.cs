namespace Varnix;

/// <summary>An execute system that runs over what its collectors gathered.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}
