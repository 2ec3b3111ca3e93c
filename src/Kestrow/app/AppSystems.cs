using Kestrow.App.GameSwitcher;
using Kestrow.App.Logging;
using Kestrow.App.Randomness;
using Kestrow.App.RootSystems;
using Kestrow.App.Runtime;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Systems;
using Kestrow.Monetization.Iap;
using Kestrow.Monetization.Iap.Systems;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.Attribution;
using Kestrow.Services.CrossPromo;
using Kestrow.Services.DynamicLinks;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Networking;
using Kestrow.Services.Notifications;
using Kestrow.Services.Privacy;
using Kestrow.Services.Rating;
using Kestrow.Services.Session;
using Kestrow.Services.Store;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Kestrow.Views;
using Kestrow.Views.Audio;
using Kestrow.Views.Canvases;
using Kestrow.Views.Creation;
using Kestrow.Views.GameUi;
using Kestrow.Views.Haptics;
using Kestrow.Views.Loading;
using Kestrow.Views.Modal;
using Kestrow.Views.NativeUi;
using Kestrow.Views.Navigation;
using Kestrow.Views.SafeArea;
using Kestrow.Views.Themes;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>
/// The root system list, ticked by the bootstrap every frame. Its entries are placed by where they stand to three
/// anchors rather than by position: the start-up services run before <see cref="AppInitializedSystem"/>, which runs
/// before the <see cref="ViewBarrier"/> slot for the active game's logic; the modal stack, UI blockers and view
/// creation, the generated event systems (views hear the frame's changes after they exist), audio and haptics and the
/// cleanup systems run between that slot and the <see cref="AfterEventsBarrier"/> slot; the game switcher and the
/// daily-bonus events run after it. Within a phase the entries keep the order they are declared in. Features found at
/// start-up add their own entries after these 71, or insert them against the same anchors. Held by the App context.
/// </summary>
[App, Unique]
public sealed class AppSystems : Feature
{
    public AppSystems(Contexts contexts, int mainThreadId)
    {
        // Nothing is preloaded before start, so the flag is raised before any system's collector exists.
        contexts.app.areAllScenesPreloaded = true;

        // Start-up: platform set-up first, the user-data save system second, then the app services.
        BeforeAppInitialized(
            new InitCurrentPlatformSystem(contexts),
            new BackendSystem(contexts),
            new TimeFeature(contexts),
            new AppUserDataMigrationSystem(contexts),
            new AppInstallUserDataSystem(contexts),
            new PrivacyFeature(contexts),
            new QueueOnMainThreadSystem(contexts, mainThreadId),
            new LoggingSystem(contexts),
            new InitRandomSystem(contexts),
            new TargetFrameRateSystem(contexts),
            new LocalizationFeature(contexts),
            new InitTrackingSystem(contexts),
            new InitIapServiceSystem(contexts),
            new InitAudioSystem(contexts),
            new SafeAreaSystem(contexts),
            new NotificationFeature(contexts),
            new InitThemesSystem(contexts),
            new ThemeUserDataSystem(contexts),
            new InitAppCanvasSystem(contexts),
            new InitAppCameraSystem(contexts),
            new InitGameCanvasSystem(contexts));

        // Built here and held by the App context from now on; they run with the views, below.
        var dynamicLinkSystems = new DynamicLinkSystems(contexts);
        var notificationSystems = new NotificationSystems(contexts);
        contexts.app.ReplaceDynamicLinkSystems(dynamicLinkSystems);
        contexts.app.ReplaceNotificationSystems(notificationSystems);

        BeforeAppInitialized(
            new AppRatingUserDataSystem(contexts),
            new AdsFeature(contexts),
            new VibrationUserDataSystem(contexts),
            new GoBackSystem(contexts),
            new GdprFeature(contexts),
            new AsyncLoadingSystem(contexts),
            new InitAppStoreSystem(contexts),
            new InitNativeUiSystem(contexts),
            new FirebaseFeature(contexts),
            new ConsentAlertFeature(contexts),
            new AddAdjustSessionCallbackParameterSystem(contexts),
            new AddAdjustGameSwitchSessionCallbackParameterSystem(contexts),
            new GetAdjustAdIdSystem(contexts),
            new SetMaxUserIdSystem(contexts),
            new ReachabilityFeature(contexts),
            new SessionFeature(contexts),
            new PreAttUserDataSystem(contexts),
            new CrossPromoFeature(contexts),
            new IapFeature(contexts));
        Insert(new AppInitializedSystem(contexts), before: typeof(ViewBarrier));

        var viewBarrier = new ViewBarrier();
        contexts.app.ReplaceAppSystemsViewBarrier(viewBarrier);
        Insert(viewBarrier);

        // After the game's logic: views are created, then hear the frame's events; the cleanup systems run last.
        BetweenTheSlots(
            new CalmOpeningsSystem(contexts),
            new ModalFeature(contexts),
            new GameUiFeature(contexts),
            new AddViewFromResourcesSystem(contexts),
            new AddViewFromAssetReferenceSystem(contexts),
            new AddViewFromAssetStringSystem(contexts),
            dynamicLinkSystems,
            notificationSystems,
            new UpdateConversionValueSystem(contexts),
            new AppEventSystems(contexts),
            new ConfigEventSystems(contexts),
            new InputEventSystems(contexts),
            new GameStateEventSystems(contexts),
            new AudioEventSystems(contexts),
            new GameEventSystems(contexts),
            new BattlePassEventSystems(contexts),
            new AudioFeature(contexts),
            new TapticFeedbackSystem(contexts),
            new AppCleanupSystems(contexts),
            new ConfigCleanupSystems(contexts),
            new InputCleanupSystems(contexts),
            new GameCleanupSystems(contexts),
            new GameStateCleanupSystems(contexts),
            new AudioCleanupSystems(contexts),
            new BattlePassCleanupSystems(contexts));

        var afterEventsBarrier = new AfterEventsBarrier();
        contexts.app.ReplaceAppSystemsAfterEventsBarrier(afterEventsBarrier);
        Insert(afterEventsBarrier, after: typeof(ViewBarrier));

        AfterTheSlots(
            new GameSwitcherFeature(contexts),
            new DailyBonusEventSystems(contexts),
            new DailyBonusCleanupSystems(contexts));
    }

    private void BeforeAppInitialized(params ISystem[] systems)
    {
        foreach (var system in systems) Insert(system, before: typeof(AppInitializedSystem));
    }

    private void BetweenTheSlots(params ISystem[] systems)
    {
        foreach (var system in systems) Insert(system, after: typeof(ViewBarrier), before: typeof(AfterEventsBarrier));
    }

    private void AfterTheSlots(params ISystem[] systems)
    {
        foreach (var system in systems) Insert(system, after: typeof(AfterEventsBarrier));
    }
}
