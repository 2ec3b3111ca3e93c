/// <summary>Whether the device can reach the internet, as the purchase service asks before it starts the store.</summary>
public interface IReachabilityService
{
    Task<bool> IsOnline();
}

/// <summary>
/// Reads the App context's reachability: only a probe that found the device offline counts as offline, so a build
/// without a probe (none configured) is online.
/// </summary>
public sealed class ContextReachabilityService(Contexts contexts) : IReachabilityService
{
    public Task<bool> IsOnline() =>
        Task.FromResult(!(contexts.app.hasReachability && contexts.app.reachability.Value == Reachability.Offline));
}
