
namespace Kestrow.Services.Networking;

/// <summary>The one-shot online check the purchase service awaits, and the loop that the reachability system starts.</summary>
public interface IReachabilityService
{
    void StartCheckingReachability();

    Task<bool> IsOnline();
}
