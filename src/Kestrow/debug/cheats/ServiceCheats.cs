using Kestrow.App;
using Kestrow.App.GameSwitcher;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Services.Privacy;
using Kestrow.Services.Rating;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Debug.Cheats;

// The cheats of the app-wide services. Identifiers and tokens are never written in the clear: the console and the log
// show them masked; the copy options put them on the clipboard, which is where a developer needs them.

[Cheat("Ads")]
public sealed class AdsCheats
{
    private static readonly Logger Logger = Log.For(typeof(AdsCheats).FullName!);
    private static readonly AdCallParameters Parameters = new("ads", "cheat");

    public void EnableAds()
    {
        var app = Contexts.sharedInstance.app;
        app.areRewardedVideosDisabled = false;
        app.areAdsDisabled = false;
    }

    public void DisableAds()
    {
        var app = Contexts.sharedInstance.app;
        app.areRewardedVideosDisabled = true;
        app.areAdsDisabled = true;
    }

    public void ShowInterstitial() => AdService.Instance.ShowInterstitial(Parameters, result => Logger.Info($"ShowInterstitial: success={result.Success}"));

    public void ShowRewardedVideo() => AdService.Instance.ShowRewardedVideo(Parameters, null, null);

    /// <summary>The advertising id, masked.</summary>
    public string AdvertisingId => SecretMask.Mask(AdService.Instance.AdvertisingId);

    /// <summary>Logs the advertising id, masked as every identifier in the log is.</summary>
    public void PrintAdId() => Logger.Info($"Advertising id: {SecretMask.Mask(AdService.Instance.AdvertisingId)}");
}

[Cheat("Ads")]
public sealed class DynamicInterstitialConfigCheats
{
    public int AdFreeSeconds
    {
        get => Contexts.sharedInstance.config.app.AdFreeSeconds;
        set => Contexts.sharedInstance.config.app.AdFreeSeconds = Math.Max(0, value);
    }

    public int AdFreeSkips
    {
        get => Contexts.sharedInstance.config.app.AdFreeSkips;
        set => Contexts.sharedInstance.config.app.AdFreeSkips = Math.Max(0, value);
    }
}

[Cheat("Ads")]
public sealed class SessionBasedIntersCheats
{
    public int SessionNumber => Contexts.sharedInstance.app.SessionNumberOrDefault(0);
}

[Cheat("Firebase")]
public sealed class FirebaseCheats
{
    private SceneObject? _tester;

    /// <summary>Raises a test error in the first frame and every 121 frames after it, until stopped.</summary>
    public void StartCrashlyticsTester()
    {
        if (_tester is { IsDestroyed: false }) return;
        _tester = new SceneObject("CrashlyticsTester");
        _tester.AddComponent<CrashlyticsTester>();
        Platform.Core.GameHost.Current?.Scenes.DontDestroyOnLoad(_tester);
    }

    public void StopCrashlyticsTester()
    {
        if (_tester is null) return;
        _tester.Destroy();
        _tester = null;
    }

    public void CopyFirebaseInstallationToken() => CopyInstallationValue(FirebaseInstallations.DefaultInstance.GetTokenAsync(false), "token");

    public void CopyFirebaseInstallationId() => CopyInstallationValue(FirebaseInstallations.DefaultInstance.GetIdAsync(), "id");

    private static void CopyInstallationValue(Task<string> value, string what) =>
        Ostrane.Features.Shared.Extensions.AsyncExtensions.FireAndForget(CopyWhenKnown(value, what));

    private static async Task CopyWhenKnown(Task<string> value, string what)
    {
        var text = await value.ConfigureAwait(true);
        if (Platform.Core.Clipboard.SetText(text)) Logger.Info($"Firebase Installations {what} copied to clipboard: {SecretMask.Mask(text)}");
    }

    private static readonly Logger Logger = Log.For(typeof(FirebaseCheats).FullName!);

    /// <summary>The installation id, masked.</summary>
    public string FirebaseInstallationId
    {
        get
        {
            var id = FirebaseInstallations.DefaultInstance.GetIdAsync();
            return id.IsCompletedSuccessfully ? SecretMask.Mask(id.Result) : "(not yet known)";
        }
    }

    /// <summary>The messaging token, masked.</summary>
    public string FirebaseMessagingToken =>
        Contexts.sharedInstance.app.hasFirebaseMessagingToken ? SecretMask.Mask(Contexts.sharedInstance.app.firebaseMessagingToken.Value) : NoMessagingToken;

    public const string NoMessagingToken = "Firebase Messaging Token not yet received.";
}

[Cheat("Firebase")]
public sealed class FirebaseNotificationsCheats
{
    private static readonly Logger Logger = Log.For(typeof(FirebaseNotificationsCheats).FullName!);

    public void CopyFirebaseMessagingToken()
    {
        var app = Contexts.sharedInstance.app;
        if (!app.hasFirebaseMessagingToken)
        {
            Logger.Info(FirebaseCheats.NoMessagingToken);
            return;
        }
        if (Platform.Core.Clipboard.SetText(app.firebaseMessagingToken.Value)) Logger.Info("Firebase Messaging Token copied to clipboard.");
    }
}

[Cheat("Recording")]
public sealed class RecordingCheats
{
    /// <summary>The store id of the screen recorder the option suggests; the desktop has none of its own.</summary>
    public const string ScreenRecorderAppId = "com.example.screenrecorder";

    /// <summary>Opens the store page of a screen-recorder app.</summary>
    public void Record() => StorePage.Open(ScreenRecorderAppId);
}

/// <summary>Logs a test error in its first frame and then every 121 frames, for trying the crash reporter.</summary>
public sealed class CrashlyticsTester : SceneComponent, IFrameUpdatable
{
    public const string Message = "Test exception - please ignore";

    private static readonly Logger Logger = Log.For(typeof(CrashlyticsTester).FullName!);

    private int _counter;

    public void FrameUpdate(Platform.Core.FrameTime time) => Tick();

    /// <summary>One frame: true when this frame raised the test error.</summary>
    public bool Tick()
    {
        if (--_counter >= 0) return false;
        _counter = 120;
        Logger.Error(Message);
        return true;
    }
}

[Cheat("Game Switcher")]
public sealed class GameSwitcherCheats
{
    /// <summary>Switches to no game: the running game is torn down and nothing starts until a game is switched in.</summary>
    public void Unload() => Contexts.sharedInstance.app.ReplaceRequestGameSwitch(string.Empty);
}

[Cheat("Game Switcher")]
public sealed class KestrowGameCheats
{
    /// <summary>Switches this game in again (after <see cref="GameSwitcherCheats.Unload"/>, or to restart it).</summary>
    public void Kestrow() => GameSwitcherService.Instance?.SwitchGame(global::Kestrow.Kestrow.GameName);
}

[Cheat("Gdpr")]
public sealed class GdprCheats
{
    /// <summary>Shows both consent flows at the next start, wherever the player is.</summary>
    public void ForceGdprPopup() => GamePreferences.Store.SetInt(GdprLoader.ForceGdprPopupKey, 1);

    public void RemoveForceGdprPopup() => GamePreferences.Store.DeleteKey(GdprLoader.ForceGdprPopupKey);
}

[Cheat("Localization")]
public sealed class LocalizationCheats
{
    public const string Base = "base";

    public void BaseLang() => Contexts.sharedInstance.app.ReplaceLanguage(Base);

    public void DoubleLengthLang() => Contexts.sharedInstance.app.ReplaceLanguage("double-length");

    public void KeysLang() => Contexts.sharedInstance.app.ReplaceLanguage("keys");

    public void PreviousLang() => Step(-1);

    public void NextLang() => Step(1);

    private static void Step(int direction)
    {
        var app = Contexts.sharedInstance.app;
        var current = app.LanguageOrDefault(Base);
        if (StepLanguage(LanguageUtil.GetImplementedLanguages().Distinct().ToArray(), current, direction) is { } next) app.ReplaceLanguage(next);
    }

    /// <summary>
    /// The language one step from <paramref name="current"/> in the list, wrapping at both ends; the base table when
    /// the current one is not in the list; none (no change) with fewer than two languages.
    /// </summary>
    public static string? StepLanguage(IReadOnlyList<string> languages, string current, int direction)
    {
        if (languages.Count < 2) return null;
        var index = languages.ToList().IndexOf(current);
        if (index < 0) return Base;
        return languages[((index + direction) % languages.Count + languages.Count) % languages.Count];
    }
}

[Cheat("Notifications")]
public sealed class NotificationsCheats
{
    public const string TrackingId = "test_notification";

    public void ScheduleNotification()
    {
        var service = NotificationService.Instance;
        var notification = service.CreateNotification(TrackingId);
        if (notification is null) return;
        notification.Title = "Title";
        notification.Subtitle = "Subtitle";
        notification.Body = "Body";
        notification.DeliveryTime = TimeService.Instance.Now.AddSeconds(5);
        service.ScheduleNotification(notification);
    }
}

[Cheat("UserData")]
public sealed class UserDataCheats
{
    public const string Question =
        "Delete every preference of this device? That is the saved progress (levels, coins, boosters, skins, events), " +
        "the settings and the privacy answers. It cannot be undone; restart the game afterwards.";

    /// <summary>Asks first, then deletes every key of the preferences store.</summary>
    public CheatConfirmation DeleteUserData() => new(Question, "Delete everything", () =>
    {
        GamePreferences.Store.DeleteAll();
        GamePreferences.Save();
        Log.For(typeof(UserDataCheats).FullName!).Warn("Every preference of this device was deleted from the debug console.");
    });
}

/// <summary>Every cheat class of the services, one object each, in the console's order.</summary>
public static class ServiceCheats
{
    public static IEnumerable<object> Create() =>
    [
        new AdsCheats(), new DynamicInterstitialConfigCheats(), new SessionBasedIntersCheats(), new FirebaseCheats(), new FirebaseNotificationsCheats(),
        new GameSwitcherCheats(),
        new KestrowGameCheats(), new GdprCheats(), new LocalizationCheats(),
        new NotificationsCheats(), new RecordingCheats(), new UserDataCheats(),
    ];
}
