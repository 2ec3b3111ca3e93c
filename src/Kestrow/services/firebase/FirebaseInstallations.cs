namespace Kestrow.Services.FirebaseSdk;

/// <summary>Local installation ids: one random id per data folder, kept across runs.</summary>
public sealed class FirebaseInstallations
{
    private const string IdFile = "installation-id";

    private FirebaseInstallations()
    {
    }

    public static FirebaseInstallations DefaultInstance { get; } = new();

    public Task<string> GetIdAsync() => Task.FromResult(LocalSdk.StableId(IdFile));
}
