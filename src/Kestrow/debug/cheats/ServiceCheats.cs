
namespace Kestrow.Debug.Cheats;

/// <summary>Every cheat class of the services, one object each, in the console's order.</summary>
public static class ServiceCheats
{
    public static IEnumerable<object> Create() =>
    [
        new AdsCheats(), new DynamicInterstitialConfigCheats(), new SessionBasedIntersCheats(), new FirebaseCheats(), new FirebaseNotificationsCheats(),
        new GameSwitcherCheats(),
        new KestrowGameCheats(), new GDPRCheats(), new LocalizationCheats(),
        new NotificationsCheats(), new RecordingCheats(), new UserDataCheats(),
    ];
}
