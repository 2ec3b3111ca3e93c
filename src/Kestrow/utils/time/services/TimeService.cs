
namespace Vexmoor.Utils.Time.Services;

/// <summary>The library's clock over the game's time service, read anew at every call.</summary>
public sealed class TimeService : Vexmoor.Utils.Di.Time.ITimeService
{
    public static readonly TimeService Instance = new();

    private TimeService()
    {
    }

    public DateTime UtcNow => Kestrow.App.TimeService.Instance.UtcNow;
    public DateTime LocalNow => Kestrow.App.TimeService.Instance.Now;
}
