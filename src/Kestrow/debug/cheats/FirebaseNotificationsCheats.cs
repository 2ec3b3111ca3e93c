using Platform.Logging;

namespace Kestrow.Debug.Cheats;

[Cheat("Firebase")]
public sealed class FirebaseNotificationsCheats
{
    private static readonly Logger Logger = Log.For(typeof(FirebaseNotificationsCheats).FullName!);

    public void CopyFirebaseMessagingToken()
    {
        var app = Contexts.sharedInstance.app;
        if (!app.hasFirebaseMessagingToken)
        {
            Logger.Info(FirebaseCheats.NoMessagingToken);
            return;
        }
        if (Platform.Core.Clipboard.SetText(app.firebaseMessagingToken.Value)) Logger.Info("Firebase Messaging Token copied to clipboard.");
    }
}
