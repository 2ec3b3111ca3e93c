using Kestrow.Services.DynamicLinks;
using Kestrow.Services.Notifications;
using Varnix;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Keeps the Firebase user properties of the advertising id and the no-ads state current, and starts the
/// dynamic-link and messaging listeners.
/// </summary>
public sealed class FirebaseFeature : Feature
{
    public FirebaseFeature(Contexts contexts)
    {
        Add(new SetFirebaseAdIdSystem(contexts));
        Add(new SetFirebaseAdsDisabledSystem(contexts));
        Add(new InitFirebaseDynamicLinksSystem(contexts));
        Add(new InitFirebaseMessagingSystem(contexts));
    }
}
