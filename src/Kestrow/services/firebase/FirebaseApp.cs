/*
 * Supplies the Firebase app object and the dependency check that start-up awaits, the check being
 * an already completed task with the result Available.
 */
namespace Kestrow.Services.FirebaseSdk;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>The local SDK's app object; its dependencies are always in place.</summary>
public sealed class FirebaseApp
{
    /// <summary>
    /// Private, so DefaultInstance stays the sole instance.
    /// </summary>
    private FirebaseApp()
    {
    }

    public static FirebaseApp DefaultInstance { get; } = new();

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
