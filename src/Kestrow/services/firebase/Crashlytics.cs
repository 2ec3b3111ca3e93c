using Platform.Core;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>Local crash-reporting switch and user id; the desktop log already holds every unhandled error.</summary>
public static class Crashlytics
{
    public static bool IsCrashlyticsCollectionEnabled { get; set; }

    public static string? UserId { get; private set; }

    static Crashlytics() => ProcessState.Register(typeof(Crashlytics), () =>
    {
        IsCrashlyticsCollectionEnabled = false;
        UserId = null;
    });

    public static void SetUserId(string userId) => UserId = userId;
}
