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
    [ProcessStatic] private static partial BackendService? SharedInstance { get; set; }

    private readonly Logger _logger = Log.For(nameof(BackendService));
    private IBackendFeature? _backend;

    /// <summary>The process-wide registry, created on first use.</summary>
    public static BackendService Instance => SharedInstance ??= new BackendService();

    public IBackendPurchasing? GetPurchasing() => _backend?.Purchasing;

    public IBackendWallet? GetWallet() => _backend?.Wallet;

    public IBackendUserData? GetUserData() => _backend?.UserData;

    public void RegisterBackend(IBackendFeature backend)
    {
        if (_backend is not null)
            _logger.Warn("Re-registering an existing instance of IBackendFeature in BackendService. Was this on purpose?");
        _backend = backend;
    }

    public void Update()
    {
        GetUserData()?.Update();
        GetWallet()?.Update();
    }
}
