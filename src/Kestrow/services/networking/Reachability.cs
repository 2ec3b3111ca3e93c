namespace Kestrow.Services.Networking;

/// <summary>Internet reachability as probed by the reachability service.</summary>
public enum Reachability
{
    None = 0,
    Online = 1,
    Offline = 2,
}
