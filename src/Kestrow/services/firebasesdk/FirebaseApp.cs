using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>The local SDK's app object; its dependencies are in place unless a test scripts the check.</summary>
public sealed partial class FirebaseApp
{
    private FirebaseApp()
    {
    }

    public static FirebaseApp DefaultInstance { get; } = new();

    /// <summary>What the dependency check answers (tests script failures with it); none is available.</summary>
    [ProcessStatic] public static partial Func<Task<DependencyStatus>>? DependencyCheck { get; set; }

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => DependencyCheck?.Invoke() ?? Task.FromResult(DependencyStatus.Available);
}
