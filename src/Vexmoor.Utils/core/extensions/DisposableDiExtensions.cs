/*
 * Ties an instance's disposal to its container binding by registering a dispose action.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

public static class DisposableDiExtensions
{
    /// <summary>Disposes the bound instance when the container disposes the binding.</summary>
    public static IDiBindingActionBuilder<T> LinkDisposable<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : IDisposable =>
        actionBuilder.WhenDispose(DisposeAction<T>.Instance);

    private static class DisposeAction<T> where T : IDisposable
    {
        /// <summary>
        /// Captures nothing, so one delegate per T serves every binding of that type.
        /// </summary>
        public static readonly Action<IDiResolveContainer, T> Instance = static (_, instance) => instance.Dispose();
    }
}
