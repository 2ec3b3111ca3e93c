
namespace Vexmoor.Utils.Di.Container;

/// <summary>Collects bindings, settings and callbacks, and builds containers over them.</summary>
public interface IDiContainerBuilder : IDiBindingTarget
{
    void AddSettings<T>(T settings);
    T GetSettings<T>();
    bool TryGetSettings<T>(out T settings);
    bool TryGetBinding<T>(out IDiBindingActionBuilder<T> diBindingActionBuilder);
    IDiContainerBuilder WhenBuild(Action<IDiContainer> action);
    IDiChildContainer Child();
    IDiContainer Build();
    IDiContainer Build(IDiContainer parentContainer);
    IDiContainer Build(IReadOnlyList<IDiContainer> extraContainers);
}
