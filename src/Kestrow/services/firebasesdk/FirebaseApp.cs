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

/// <summary>The local SDK's app object; its dependencies are in place unless a test scripts the check.</summary>
public sealed class FirebaseApp
{
    private FirebaseApp()
    {
    }

    public static FirebaseApp DefaultInstance { get; } = new();

    /// <summary>What the dependency check answers (tests script failures with it); none is available.</summary>
    public static Func<Task<DependencyStatus>>? DependencyCheck
    {
        get => DependencyCheckValue.Value;
        set => DependencyCheckValue.Value = value;
    }

    private static readonly Platform.Core.ProcessStatic<Func<Task<DependencyStatus>>?> DependencyCheckValue =
        Platform.Core.ProcessState.Static<Func<Task<DependencyStatus>>?>(typeof(FirebaseApp), (Func<Task<DependencyStatus>>?)null, nameof(DependencyCheck));

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => DependencyCheck?.Invoke() ?? Task.FromResult(DependencyStatus.Available);
}
