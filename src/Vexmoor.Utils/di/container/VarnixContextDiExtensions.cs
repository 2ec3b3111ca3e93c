using Varnix;

namespace Vexmoor.Utils.Di.Container;

public static class VarnixContextDiExtensions
{
    /// <summary>
    /// Makes the bound context non-lazy and destroys all its entities when the container is disposed, so a scene's
    /// container leaves no entities behind it.
    /// </summary>
    public static IDiBindingActionBuilder<T> DestroyAllEntitiesWhenDispose<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : IContext =>
        actionBuilder.WhenDispose(context => (Action)context.DestroyAllEntities).NonLazy();
}
