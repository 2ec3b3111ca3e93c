using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Backend;

/// <summary>
/// Holds the registered backend feature. Until the backend registers during the start-up feature load,
/// every getter answers null and <see cref="Update"/> does nothing.
/// </summary>
public sealed partial class BackendService : IBackendService
{
    [ProcessStatic] private static partial BackendService? _instance { get; set; }

    private readonly Logger _logger = Log.For(nameof(BackendService));
    private IBackendFeature? _backend;

    /// <summary>The process-wide registry, created on first use.</summary>
    public static BackendService Instance => _instance ??= new BackendService();

    public IBackendPurchasing? GetPurchasing() => _backend?.Purchasing;

    public IBackendWallet? GetWallet() => _backend?.Wallet;

    public IBackendUserData? GetUserData() => _backend?.UserData;

    public void RegisterBackend(IBackendFeature backend)
    {
        if (_backend is not null)
            _logger.Warn("Re-registering an existing instance of IBackendFeature in BackendService. Was this on purpose?");
        _backend = backend;
        WantFlush();
    }

    /// <summary>
    /// Told, on the thread that wrote, when a flush got work: the first write to the preferences store or the local user
    /// data since its last flush, or a backend registered. The flushing system sleeps until then.
    /// </summary>
    public Action? FlushWanted { get; set; }

    internal void WantFlush() => FlushWanted?.Invoke();

    /// <summary>
    /// Whether <see cref="Update"/> and the store's flush would do nothing now: nothing unsaved in the store, and no
    /// backend, or the local one with its user data clean (the local wallet's update does nothing).
    /// </summary>
    public bool HasNothingToFlush =>
        !GamePreferences.HasUnsavedChanges && (_backend is null || (_backend.UserData is AbstractUserData { IsDirty: false } && _backend.Wallet is LocalWallet));

    public void Update()
    {
        GetUserData()?.Update();
        GetWallet()?.Update();
    }
}
