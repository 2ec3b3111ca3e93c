
/*
 * Accepts context changes without performing them and reports that no context exists. Push and pop
 * variants drop their arguments, call no lifecycle method and return the shared completed handle,
 * so code that awaits the change carries on at once.
 */
namespace Vexmoor.Utils.ApplicationContextManagement;

public sealed class NopApplicationContextService : IApplicationContextService
{
    /// <summary>
    /// Shared by its users; the private constructor keeps others from being made, and there is no
    /// state to separate.
    /// </summary>
    public static readonly NopApplicationContextService Instance = new();

    private NopApplicationContextService()
    {
    }

    public IApplicationContextChangeHandle Push(IApplicationContext applicationContext) => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle Push(IEnumerable<IApplicationContext> applicationContexts) => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle Pop() => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle PopUntil<T>() where T : IApplicationContext => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle PopUntilThenPush<T>(IApplicationContext applicationContext) where T : IApplicationContext => NopApplicationContextChangeHandle.Instance;
    public IApplicationContextChangeHandle PopUntilThenPush<T>(IEnumerable<IApplicationContext> applicationContexts) where T : IApplicationContext => NopApplicationContextChangeHandle.Instance;

    public bool TryGetNearest<T>(out T applicationContext) where T : IApplicationContext
    {
        applicationContext = default!;
        return false;
    }

    /// <summary>
    /// Gives default, which is null for a reference type, where ApplicationContextService throws on
    /// a missing context.
    /// </summary>
    public T GetNearest<T>() where T : IApplicationContext => default!;
    public bool Contains<T>() where T : IApplicationContext => false;
}
