#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Privacy;

/// <summary>The player's GDPR choice for personalised ads; persisted.</summary>
[App, Unique]
public sealed class GdprAdvertisingComponent : IComponent
{
    public GdprStatus Value;
}

/// <summary>The player's GDPR age answer; persisted.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed class GdprAgeComponent : IComponent
{
    public GdprStatus Value;
}

/// <summary>The player's GDPR choice for analytics; persisted.</summary>
[App, Unique]
public sealed class GdprAnalyticsComponent : IComponent
{
    public GdprStatus Value;
}

/// <summary>The player saved changed choices in the GDPR opt-out popup (a new entity per save).</summary>
[App, Event(EventTarget.Any)]
public sealed class GdprConsentUpdatedComponent : IComponent
{
}

/// <summary>Whether the player allows notifications; persisted.</summary>
[App, Unique]
public sealed class NotificationPermissionComponent : IComponent
{
    public bool Value;
}

/// <summary>The install had sessions before this value was first stored; persisted.</summary>
[App, Unique]
public sealed class PreAttUserComponent : IComponent
{
    public bool Value;
}

/// <summary>The player accepted the privacy policy and terms; persisted.</summary>
[App, Unique]
public sealed class PrivacyPolicyAcceptedComponent : IComponent
{
    public bool Value;
}

/// <summary>Request to show the tracking-consent alert, with the trigger name and a completion callback.</summary>
[App, Unique]
public sealed class ShowConsentAlertComponent : IComponent
{
    public string Trigger;
    public Action<TrackingAuthorizationStatus> OnComplete;
}

/// <summary>The player's answer to the tracking-authorisation prompt.</summary>
[App, Unique]
public sealed class TrackingAuthorizationStatusComponent : IComponent
{
    public TrackingAuthorizationStatus Value;
}

/// <summary>The player falls under the CCPA rules; set at start-up by the GDPR loader.</summary>
[App, Unique]
public sealed class UserAffectedByCcpaComponent : IComponent
{
}

/// <summary>The player falls under the GDPR rules; set at start-up by the GDPR loader.</summary>
[App, Unique]
public sealed class UserAffectedByGdprComponent : IComponent
{
}

/// <summary>The attribution tracker runs in limited mode for this locale; set at start-up.</summary>
[App, Unique]
public sealed class UserAffectedByLimitedAdjustTrackingComponent : IComponent
{
}
