using Kestrow.Services.FirebaseSdk;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Debug.Cheats;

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
