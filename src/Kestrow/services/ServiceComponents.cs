#nullable disable
using Kestrow.Services.Networking;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services;

/// <summary>The last dynamic link received; removed by the processor that handles it.</summary>
[App, Unique]
public sealed class DynamicLinkComponent : IComponent
{
    public Uri Value;
}

/// <summary>The last push message received; removed by the processor that handles it.</summary>
[App, Unique]
public sealed class FirebaseMessagingMessageComponent : IComponent
{
    public Services.FirebaseSdk.FirebaseMessage Value;
}

/// <summary>A push message arrived; the next session-login tracking reports it and clears the flag.</summary>
[App, Unique, FlagPrefix("has")]
public sealed class FirebaseMessagingReceivedMessageComponent : IComponent
{
}

/// <summary>The messaging registration token.</summary>
[App, Unique]
public sealed class FirebaseMessagingTokenComponent : IComponent
{
    public string Value;
}

/// <summary>Declared only: nothing reads or writes it.</summary>
[App]
public sealed class InitializeFirebaseComponent : IComponent
{
    public Action<bool> Value;
}

/// <summary>The current language code; persisted.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class LanguageComponent : IComponent
{
    public string Value;
}

/// <summary>The device's network state, polled every frame and replaced only when it changes.</summary>
[App, Unique]
public sealed class NetworkStatusComponent : IComponent
{
    public NetworkReachability Value;
}

/// <summary>Internet reachability as probed by the reachability service.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class ReachabilityComponent : IComponent
{
    public Reachability Value;
}
