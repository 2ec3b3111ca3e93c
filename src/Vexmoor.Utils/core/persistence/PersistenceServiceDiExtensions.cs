
namespace Vexmoor.Utils.Persistence;

public static class PersistenceServiceDiExtensions
{
    /// <summary>
    /// Binds <typeparamref name="T"/> to the data object the container's <see cref="IPersistenceService"/> holds under
    /// it, so every consumer shares the one loaded object instead of a new one.
    /// </summary>
    public static Vexmoor.Utils.Di.Container.IDiBindingActionBuilder<T> FromPersistenceService<T>(this Vexmoor.Utils.Di.Container.IDiBindingBuilder<T> bindingBuilder)
        where T : IPersistenceData =>
        bindingBuilder.FromFunction(container => container.Resolve<IPersistenceService>().Get<T>());
}
