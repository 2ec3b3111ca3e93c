namespace Kestrow.Services.FirebaseSdk;

/// <summary>Local installation ids: one random id per data folder, kept across runs.</summary>
public sealed class FirebaseInstallations
{
    private const string IdFile = "installation-id";
    private const string TokenFile = "installation-token";

    private FirebaseInstallations()
    {
    }

    public static FirebaseInstallations DefaultInstance { get; } = new();

    public Task<string> GetIdAsync() => Task.FromResult(LocalSdk.StableId(IdFile));

    /// <summary>The installation's auth token: a local one per data folder, the same until the folder goes.</summary>
    public Task<string> GetTokenAsync(bool forceRefresh) => Task.FromResult(LocalSdk.StableId(TokenFile));
}
