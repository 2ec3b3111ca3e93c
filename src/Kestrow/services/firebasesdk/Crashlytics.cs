using Platform.Core;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>Local crash-reporting switch and user id; the desktop log already holds every unhandled error.</summary>
public static class Crashlytics
{
    public static bool IsCrashlyticsCollectionEnabled
    {
        get => IsCrashlyticsCollectionEnabledValue.Value;
        set => IsCrashlyticsCollectionEnabledValue.Value = value;
    }

    private static readonly ProcessStatic<bool> IsCrashlyticsCollectionEnabledValue = ProcessState.Static<bool>(typeof(Crashlytics), default(bool), nameof(IsCrashlyticsCollectionEnabled));

    public static string? UserId
    {
        get => UserIdValue.Value;
        private set => UserIdValue.Value = value;
    }

    private static readonly ProcessStatic<string?> UserIdValue = ProcessState.Static<string?>(typeof(Crashlytics), default(string?), nameof(UserId));

    public static void SetUserId(string userId) => UserId = userId;
}
