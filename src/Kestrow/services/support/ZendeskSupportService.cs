using Kestrow;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Networking;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Logging;
using Platform.Scene;

namespace Ostrane;

/// <summary>
/// The help desk through its SDK: opening starts the SDK under the loading indicator and waits for it; a started help
/// desk removes the banner ad while it is open; one that cannot start is taken down again and the no-internet popup
/// tells the player. A second <see cref="Show"/> while it is open does nothing.
/// </summary>
public sealed class ZendeskSupportService : ISupportService
{
    private readonly Logger _logger = Log.For(typeof(ZendeskSupportService).FullName!);
    private readonly Contexts _context;
    private ZendeskMain? _zendeskMain;
    private AssetHandle<SceneTemplate>? _zendeskOperationHandle;

    public ZendeskSupportService(Contexts contexts) => _context = contexts;

    public bool IsOpen => _zendeskMain is { IsDestroyed: false };

    public async Task Show()
    {
        if (IsOpen) return;
        _logger.Info("Initialize Zendesk");
        var reference = Assets.GetCatalog<ZendeskAddressableAssetsCatalog>(_context).ZendeskRef;
        var main = Assets.InstantiateAssetReference<ZendeskMain>(reference, out var handle, null);
        _zendeskOperationHandle = handle;
        if (main is null) throw new InvalidOperationException($"The help desk asset \"{reference.Key}\" holds no help desk.");
        _zendeskMain = main;
        var config = _context.config.service;
        main.Initialize(config.ZendeskUrl, config.ZendeskApplicationId, config.ZendeskClientId);
        _context.app.isAsyncLoading = true;
        while (main.InitializationState is ZendeskInitializationState.NotInitialised or ZendeskInitializationState.InProgress)
            await StartupSteps.FrameDelay(TimeSpan.FromMilliseconds(10), CancellationToken.None);
        _context.app.isAsyncLoading = false;
        if (main.InitializationState == ZendeskInitializationState.Initialised)
        {
            _logger.Info("Zendesk initialized");
            AdService.Instance?.DestroyBanner();
            return;
        }
        _logger.Error("Zendesk failed to initialize");
        main.SceneObject.Destroy();
        _zendeskMain = null;
        _context.game.CreateAppPopup(Assets.GetCatalog<NoInternetAddressableAssetsCatalog>(_context).NoInternetPopupRef!, false);
    }

    public Task Hide()
    {
        if (!IsOpen) return Task.CompletedTask;
        _zendeskMain!.SceneObject.Destroy();
        _zendeskMain = null;
        AdService.Instance?.ShowBanner();
        if (_zendeskOperationHandle is { IsValid: true } handle) handle.Release();
        _zendeskOperationHandle = null;
        return Task.CompletedTask;
    }
}
