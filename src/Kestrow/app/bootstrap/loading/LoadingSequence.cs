using Game.Features.GameUi;
using Kestrow.App.Config;
using Kestrow.App.Features;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Debug.Model;
using Kestrow.Services.Locale;
using Kestrow.Views.AssetCatalog;
using Ostrane.Features.AddressableAssets;
using Ostrane.Features.Networking;
using Ostrane.Features.PlayerPrefs;
using Ostrane.Features.Prewarm.Runtime;
using Ostrane.Features.Shared.Extensions;
using Platform.Core;
using Platform.Logging;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// The start-up of the whole app, started by the bootstrap: discovers the features, builds, commits and initialises
/// the root system list, loads the configurations, starts the platform services in a fixed order with the player's
/// consents, loads the features' data and finally raises <c>areAllServicesInitialized</c>, after which the game
/// switcher starts the game. Asset prewarm, the revenue-threshold request and the service chain run side by side.
/// The loading bar advances at fixed points: steps 1 to 9, then 11.
/// An error of a step ends the start-up with that error (the bootstrap's host reports it) and the steps after it do
/// not run; only a wait on an outside service gives up, after <see cref="AppOptions.ServiceTimeout"/>
/// (<see cref="StartupSteps"/>).
/// </summary>
public sealed partial class LoadingSequence
{
    private readonly Logger _logger = Log.For(nameof(LoadingSequence));
    private readonly Contexts _contexts;
    private readonly LoadingProgress _loadingProgress;
    private readonly AppData _appData;
    private readonly StartupSteps _steps;
    private AppSystems? _appSystems;

    public LoadingSequence(Contexts contexts, AppData appData) : this(contexts, appData, new AppOptions())
    {
    }

    public LoadingSequence(Contexts contexts, AppData appData, AppOptions options)
    {
        _contexts = contexts;
        _appData = appData;
        _loadingProgress = new LoadingProgress(contexts, appData.FirstLoadingScreenObject, appData.SplashScreenView);
        _steps = new StartupSteps(_logger, options.ServiceTimeout);
        FeatureTypes = options.FeatureTypes;
        _previewWithoutConsent = options.PreviewWithoutConsent;
    }

    private readonly bool _previewWithoutConsent;

    /// <summary>Raised once, after the root list is built and committed.</summary>
    public event Action<AppSystems>? OnAppSystemsCreated;

    /// <summary>Raised once, after the root list's initialise pass.</summary>
    public event Action? OnAppSystemsInitialized;

    public LoadingProgress LoadingProgress => _loadingProgress;

    /// <summary>The types feature discovery looks at; none looks at every loaded assembly.</summary>
    private IReadOnlyList<Type>? FeatureTypes { get; }

    public async Task Start()
    {
        await AsyncExtensions.WaitForFrame(1);
        await _loadingProgress.NextStepAsync();

        var assetSystem = EngineAssetSystem.InitializeAsync();
        FeatureService.Instance = FeatureTypes is null ? new FeatureService() : new FeatureService(FeatureTypes);
        CreateAppSystems();
        _contexts.config.ReplaceAddressableAssetsCatalog(_appData.AddressableAssetsCatalogCollection);
        var localeService = new LocaleService(new EnginePlayerPrefs(), new EngineWebRequestResponseFactory());
        LocaleService.Instance = localeService;
        await Task.WhenAll(assetSystem, localeService.Load());

        await _loadingProgress.NextStepAsync();
        _loadingProgress.DestroyTempLoader();
        InitAppSystems();

        var prewarm = StartPrewarm();
        var services = LoadOtherStuff(localeService, false);
        var revenueThreshold = LoadRevenueThreshold(localeService);
        DebugConsoleOptionService.InstantiateOptions();
        await Task.WhenAll(services, revenueThreshold, prewarm);

        _loadingProgress.LastStep();
        _contexts.app.areAllServicesInitialized = true;
    }

    public void UpdateProgress() => _loadingProgress.UpdateProgress();

    /// <summary>Builds the root list, lets the features add their systems, commits it and publishes it.</summary>
    public void CreateAppSystems()
    {
        var appSystems = new AppSystems(_contexts, Environment.CurrentManagedThreadId);
        _appSystems = appSystems;
        FeatureService.Instance!.AddSystems(_contexts, appSystems);
        appSystems.CommitChanges();
        _contexts.app.ReplaceAppSystems(appSystems);
        OnAppSystemsCreated?.Invoke(appSystems);
    }

    /// <summary>Loads the app, service and bidding configurations, then runs the root list's initialise pass.</summary>
    public void InitAppSystems()
    {
        InitAppConfigLoader.Initialize(_contexts.config);
        InitServiceConfigLoader.Initialize(_contexts);
        LoadAmazonConfig();
        _appSystems!.Initialize();
        OnAppSystemsInitialized?.Invoke();
    }

    /// <summary>The platform the revenue thresholds are asked for.</summary>
    public string GetPlatform() => "android";

    private void LoadAmazonConfig()
    {
        var reference = Assets.GetCatalogCollection(_contexts).AmazonPublisherServices.AmazonConfigRef
            ?? throw new InvalidOperationException("The asset catalogs name no bidding configuration.");
        var config = Assets.LoadAssetReference<ScriptableAmazonConfig>(reference, out _);
        _contexts.config.SetAmazonConfig(config);
    }

    /// <summary>The asset-cache service, then the prewarm of the configured groups; returns the prewarm's task.</summary>
    private Task StartPrewarm()
    {
        var addressables = new AddressablesService(Log.For(typeof(AddressablesService).FullName!));
        addressables.Init();
        var reference = Assets.GetCatalogCollection(_contexts).PreWarm.PreWarmConfigRef
            ?? throw new InvalidOperationException("The asset catalogs name no prewarm configuration.");
        var config = Assets.LoadAssetReference<PreWarmConfig>(reference, out _);
        return new PrewarmService(config, _contexts, addressables).Init();
    }

    private Task ShowPopup(SplashScreenBlockerReason reason, Task popup)
    {
        PaceWhileThePlayerAnswers(popup);
        return SplashScreenService.HideSplashScreenAndRunTask(_contexts, reason, popup);
    }

    private Task<T> ShowPopup<T>(SplashScreenBlockerReason reason, Task<T> popup)
    {
        PaceWhileThePlayerAnswers(popup);
        return SplashScreenService.HideSplashScreenAndRunTask(_contexts, reason, popup);
    }

    /// <summary>A popup that waits for the player ends start-up's unpaced frames: from here on the frames wait on a person.</summary>
    private static void PaceWhileThePlayerAnswers(Task popup)
    {
        if (!popup.IsCompleted) GameHost.Current?.ReleasePacing();
    }
}
