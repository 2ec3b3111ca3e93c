using System.Globalization;
using Kestrow.App.Config;
using Kestrow.App.Features;
using Kestrow.App.Runtime;
using Kestrow.App.Splash;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Locale;
using Kestrow.Services.Privacy;
using Kestrow.Services.Store;
using Ostrane.Features.PlayerPrefs;

namespace Kestrow.App.Bootstrap.Loading;

public sealed partial class LoadingSequence
{
    /// <summary>
    /// The service chain, one step after the other except the group of four of step 12: Firebase, remote
    /// configuration, Adjust and privacy loaders, the privacy popups, then analytics with the forced-update popup,
    /// Facebook, ad consent and the engine services together; then the features' loading, Adjust's start and crash
    /// reporting.
    /// </summary>
    public async Task LoadOtherStuff(LocaleService localeService, bool isDevelopmentBuild)
    {
        _loadingProgress.NextStep();
        var isFirebaseInitialized = await _steps.WaitForService("Firebase", InitializeFirebaseLoader.Start(), false);
        await LoadFirebaseRemoteConfig(_contexts.config.app.UseRemoteConfig, isDevelopmentBuild, isFirebaseInitialized);

        InitAdjust(localeService);
        InitGdpr(localeService);
        _loadingProgress.NextStep();

        // A template preview asks nothing and records nothing; every consent counts as refused for the run.
        if (_previewWithoutConsent)
        {
            InitializeAnalyticsAndSetConsent(false, isFirebaseInitialized);
            _logger.Info("Template preview: the privacy popups are not shown and no answer is recorded.");
        }
        else await ShowPrivacyPopups(isFirebaseInitialized);

        var analytics = InitializeAnalyticsAndShowUpdatePopup();
        var facebook = InitializeFacebook();
        var adConsent = SetAdServiceConsent();
        var engineServices = InitializeEngineServices();
        await Task.WhenAll(analytics, facebook, adConsent, engineServices);

        await FeatureService.Instance!.Load(_contexts);
        _loadingProgress.NextStep();

        PreloadScenesFromBuildSettingsLoader.Initialize(_contexts);
        StartAdjust();
        InitEngineLoader.Initialize(GdprAnalytics);
        InitializeFirebaseModulesLoder.Initialize(GdprAnalytics);
    }

    /// <summary>The privacy policy, GDPR, consent alert and privacy notice popups, each waiting for the player's answer.</summary>
    private async Task ShowPrivacyPopups(bool isFirebaseInitialized)
    {
        var shown = await ShowPrivacyPolicyAndTosPopup();
        // Nothing identifying leaves before the player's own answer: a player who still has to answer the GDPR popup
        // gets no consent yet (the facade holds its events until step 9, which drops them on a refusal), and one who
        // answered before gets that answer, never a consent assumed for the moment.
        if (!GdprConsent.IsUndecided(_contexts.app)) InitializeAnalyticsAndSetConsent(GdprAnalytics != GdprStatus.OptOut, isFirebaseInitialized);
        if (shown) Tracking.Instance?.TrackGdprAndTosConsent();
        await ShowGdprPopup();
        await ShowConsentAlertOnAppStart();
        await ShowPrivacyMigrationPopup();
    }

    public void InitAdjust(LocaleService localeService) => AdjustLoader.Initialize(_contexts, new AdjustLocaleService(localeService));

    public void InitGdpr(LocaleService localeService)
    {
        var app = _contexts.app;
        GdprLoader.Initialize(app, new GdprLocaleService(localeService));
        PrivacyPolicyAcceptanceLoader.Initialize(_contexts, localeService);
        GdprAgeUserLoader.Initialize(app, app.isUserAffectedByGdpr);
        GdprAnalyticsUserDataLoader.Initialize(app, app.isUserAffectedByGdpr);
        GdprAdvertisingUserDataLoader.Initialize(app, app.isUserAffectedByGdpr);
    }

    public void StartAdjust() => AdjustLoader.Start(_contexts.config.service, GdprAnalytics, GdprAdvertising);

    public Task<bool> ShowPrivacyPolicyAndTosPopup() =>
        ShowPopup(SplashScreenBlockerReason.Gdpr,
            ShowPrivacyPolicyAndTosPopupLoader.Start(_contexts, !(_contexts.app.hasPrivacyPolicyAccepted && _contexts.app.privacyPolicyAccepted.Value)));

    public Task ShowGdprPopup() =>
        ShowPopup(SplashScreenBlockerReason.Gdpr,
            ShowGdprPopupLoader.Start(_contexts, _contexts.app.isUserAffectedByGdpr, _contexts.app.GdprAgeOrDefault(GdprStatus.NotAffected)));

    public Task ShowConsentAlertOnAppStart() =>
        ShowPopup(SplashScreenBlockerReason.ConsentAlert, ShowConsentAlertOnAppStartLoader.Start(_contexts, _contexts.config.app.ConsentAlertShowOnAppStart));

    public Task ShowPrivacyMigrationPopup() =>
        ShowPopup(SplashScreenBlockerReason.PrivacyPolicyNotice, ShowPrivacyMigrationPopupLoader.Start(_contexts, new EnginePlayerPrefs()));

    public Task ShowForceUpdatePopup() => ShowPopup(SplashScreenBlockerReason.ForceUpdate, ShowForceUpdatePopupLoader.Start(_contexts));

    /// <summary>Remote values known before the fetch are written first; after a fetch, again with the fetched ones.</summary>
    public async Task<bool> LoadFirebaseRemoteConfig(bool shouldUseRemoteConfig, bool shouldEnableConfigsOverrider, bool isFirebaseInitialized)
    {
        _loadingProgress.NextStep();
        var overridingAction = GetRemoteConfigOverridingAction(shouldEnableConfigsOverrider);
        var service = new FirebaseRemoteConfigService(_contexts, FirebaseRemoteConfig.DefaultInstance, new EnginePlayerPrefs(), Tracking.Instance, overridingAction);
        var loader = new FirebaseRemoteConfigLoader(false, overridingAction);
        service.UpdateRemoteConfigsComponent(shouldUseRemoteConfig);
        var fetched = await _steps.WaitForService("Remote configuration",
            loader.LoadRemoteConfig(_contexts.config, isFirebaseInitialized, shouldUseRemoteConfig), false);
        if (fetched)
        {
            service.UpdateAbTestTracking();
            service.UpdateRemoteConfigsComponent(shouldUseRemoteConfig);
        }
        _loadingProgress.NextStep();
        InitializeFirebaseInstallationsLoader.Initialize(isFirebaseInitialized);
        return isFirebaseInitialized;
    }

    /// <summary>The debug override of remote values; this build has none.</summary>
    public Action<IRemoteConfig>? GetRemoteConfigOverridingAction(bool shouldEnableConfigsOverrider) => null;

    /// <summary>A second Firebase check, analytics consent from the GDPR analytics answer, then the forced-update popup.</summary>
    public async Task<bool> InitializeAnalyticsAndShowUpdatePopup()
    {
        var isFirebaseInitialized = await _steps.WaitForService("Firebase", InitializeFirebaseLoader.Start(), false);
        InitializeAnalyticsAndSetConsent(GdprAnalytics != GdprStatus.OptOut, isFirebaseInitialized);
        await ShowForceUpdatePopup();
        return isFirebaseInitialized;
    }

    public void InitializeAnalyticsAndSetConsent(bool consent, bool isFirebaseInitialized)
    {
        Tracking.Instance?.SetGdprConsent(consent);
        Vexmoor.Ostrane.Tracking.GdprTrackingEventBlocker.Instance.SetGdprConsent(consent);
        if (isFirebaseInitialized) InitializeAnalytics(consent);
    }

    public void InitializeAnalytics(bool consent)
    {
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(consent);
        if (consent) FirebaseAnalytics.SetUserId(ApplicationInfo.DeviceUniqueIdentifier);
        var tracking = Tracking.Instance;
        tracking?.SetFirebaseUserProperty("device_ram", ApplicationInfo.SystemMemorySizeMb.ToString(CultureInfo.InvariantCulture));
        tracking?.SetFirebaseUserProperty("is_debug", "False");
        if (_contexts.app.isFirstSession)
            tracking?.SetFirebaseUserProperty("custom_first_login_time", ApplicationInfo.RealtimeSinceStartup.ToString("N", CultureInfo.InvariantCulture));
    }

    /// <summary>Facebook's start, then a loading step (7 or 8, whichever of this and the ad consent ends first).</summary>
    public async Task InitializeFacebook()
    {
        await _steps.WaitForService("Facebook", InitFacebookLoader.Start(GdprAnalytics, GdprAdvertising));
        _loadingProgress.NextStep();
    }

    /// <summary>The ad network's consent, then a loading step (7 or 8, whichever of this and Facebook's start ends first).</summary>
    public async Task SetAdServiceConsent()
    {
        await _steps.WaitForService("The ad network", AdService.Instance.SetConsent(GdprAdvertising));
        _loadingProgress.NextStep();
    }

    /// <summary>An error of the engine's online services is logged and the step completes normally.</summary>
    public async Task InitializeEngineServices()
    {
        try
        {
            await _steps.WaitForService("The engine's online services", EngineServices.InitializeAsync(new EngineServicesOptions("production")));
        }
        catch (Exception e)
        {
            _logger.Error("InitializeEngineServices: " + e.Message);
        }
    }

    private GdprStatus GdprAnalytics => _previewWithoutConsent ? GdprStatus.OptOut : GdprConsent.Analytics(_contexts.app);

    private GdprStatus GdprAdvertising => _previewWithoutConsent ? GdprStatus.OptOut : GdprConsent.Advertising(_contexts.app);
}
