#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Session;

/// <summary>The player has rated the app; persisted.</summary>
[App, Unique]
public sealed class AppRatedComponent : IComponent
{
}

/// <summary>Start time of the previous session; persisted.</summary>
[App, Unique]
public sealed class LastSessionStartComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Local time of the last start or resume, for the session-based interstitial pacing.</summary>
[App, Unique]
public sealed class SessionDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Number of the current session for the session-based interstitial pacing; persisted.</summary>
[App, Unique]
public sealed class SessionNumberComponent : IComponent
{
    public int Value;
}

/// <summary>UTC start time of the current session.</summary>
[App, Unique]
public sealed class SessionStartComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Seconds played since install, counting only unpaused time; persisted.</summary>
[App, Unique]
public sealed class TotalSessionLengthComponent : IComponent
{
    public float Value;
}

/// <summary>Seconds played in the first session; persisted.</summary>
[App, Unique]
public sealed class TotalSessionLengthFirstSessionComponent : IComponent
{
    public float Value;
}

/// <summary>Sessions started since install; persisted.</summary>
[App, Unique]
public sealed class TotalSessionsComponent : IComponent
{
    public int Value;
}
