using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>Local crash-reporting switch and user id; the desktop log already holds every unhandled error.</summary>
public static partial class Crashlytics
{
    [ProcessStatic] public static partial bool IsCrashlyticsCollectionEnabled { get; set; }

    [ProcessStatic] public static partial string? UserId { get; private set; }

    public static void SetUserId(string userId) => UserId = userId;
}
