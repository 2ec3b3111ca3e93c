using Kestrow.App.GameSwitcher;
using Kestrow.App.Logging;
using Kestrow.App.Randomness;
using Kestrow.App.RootSystems;
using Kestrow.App.Runtime;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Iap;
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
/// The root system list, ticked by the bootstrap every frame: platform set-up, persistence and app services first,
/// then <see cref="AppInitializedSystem"/>, the <see cref="ViewBarrier"/> slot for the active game's logic, modal
/// stack, UI blockers and view creation, the generated event systems (views hear the frame's changes after they
/// exist), audio and haptics, the cleanup systems, the <see cref="AfterEventsBarrier"/> slot, the game switcher and
/// the daily-bonus events. Features found at start-up add their own entries after these 70. Held by the App context.
/// </summary>
[App, Unique]
public sealed class AppSystems : Feature
{
    public AppSystems(Contexts contexts, int mainThreadId)
    {
        // Nothing is preloaded before start, so the flag is raised before any system's collector exists.
        contexts.app.areAllScenesPreloaded = true;

        Add(new InitCurrentPlatformSystem(contexts));
        Add(new BackendSystem(contexts));
        Add(new TimeFeature(contexts));
        Add(new AppUserDataMigrationSystem(contexts));
        Add(new AppInstallUserDataSystem(contexts));
        Add(new PrivacyFeature(contexts));
        Add(new QueueOnMainThreadSystem(contexts, mainThreadId));
        Add(new LoggingSystem(contexts));
        Add(new InitRandomSystem(contexts));
        Add(new TargetFrameRateSystem(contexts));
        Add(new LocalizationFeature(contexts));
        Add(new InitTrackingSystem(contexts));
        Add(new InitIapServiceSystem(contexts));
        Add(new InitAudioSystem(contexts));
        Add(new SafeAreaSystem(contexts));
        Add(new NotificationFeature(contexts));
        Add(new InitThemesSystem(contexts));
        Add(new ThemeUserDataSystem(contexts));
        Add(new InitAppCanvasSystem(contexts));
        Add(new InitAppCameraSystem(contexts));
        Add(new InitGameCanvasSystem(contexts));

        // Built here, added after the view systems (entries 48 and 49).
        var dynamicLinkSystems = new DynamicLinkSystems(contexts);
        var notificationSystems = new NotificationSystems(contexts);
        contexts.app.ReplaceDynamicLinkSystems(dynamicLinkSystems);
        contexts.app.ReplaceNotificationSystems(notificationSystems);

        Add(new AppRatingUserDataSystem(contexts));
        Add(new AdsFeature(contexts));
        Add(new VibrationUserDataSystem(contexts));
        Add(new GoBackSystem(contexts));
        Add(new GdprFeature(contexts));
        Add(new AsyncLoadingSystem(contexts));
        Add(new InitAppStoreSystem(contexts));
        Add(new InitNativeUiSystem(contexts));
        Add(new FirebaseFeature(contexts));
        Add(new ConsentAlertFeature(contexts));
        Add(new AddAdjustSessionCallbackParameterSystem(contexts));
        Add(new AddAdjustGameSwitchSessionCallbackParameterSystem(contexts));
        Add(new GetAdjustAdIdSystem(contexts));
        Add(new SetMaxUserIdSystem(contexts));
        Add(new ReachabilityFeature(contexts));
        Add(new SessionFeature(contexts));
        Add(new PreAttUserDataSystem(contexts));
        Add(new CrossPromoFeature(contexts));
        Add(new IapFeature(contexts));
        Add(new AppInitializedSystem(contexts));

        var viewBarrier = new ViewBarrier();
        contexts.app.ReplaceAppSystemsViewBarrier(viewBarrier);
        Add(viewBarrier);

        Add(new ModalFeature(contexts, [ModalCategory.Screen, ModalCategory.Popup, ModalCategory.ModalPopup]));
        Add(new GameUiFeature(contexts));
        Add(new AddViewFromResourcesSystem(contexts));
        Add(new AddViewFromAssetReferenceSystem(contexts));
        Add(new AddViewFromAssetStringSystem(contexts));
        Add(dynamicLinkSystems);
        Add(notificationSystems);
        Add(new UpdateConversionValueSystem(contexts));
        Add(new AppEventSystems(contexts));
        Add(new ConfigEventSystems(contexts));
        Add(new InputEventSystems(contexts));
        Add(new GameStateEventSystems(contexts));
        Add(new AudioEventSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new BattlePassEventSystems(contexts));
        Add(new AudioFeature(contexts));
        Add(new TapticFeedbackSystem(contexts));
        Add(new AppCleanupSystems(contexts));
        Add(new ConfigCleanupSystems(contexts));
        Add(new InputCleanupSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new GameStateCleanupSystems(contexts));
        Add(new AudioCleanupSystems(contexts));
        Add(new BattlePassCleanupSystems(contexts));

        var afterEventsBarrier = new AfterEventsBarrier();
        contexts.app.ReplaceAppSystemsAfterEventsBarrier(afterEventsBarrier);
        Add(afterEventsBarrier);

        Add(new GameSwitcherFeature(contexts));
        Add(new DailyBonusEventSystems(contexts));
        Add(new DailyBonusCleanupSystems(contexts));
    }
}
