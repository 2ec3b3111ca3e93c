/*
 * Steers the car-building event through its two stored values, the progress in parts and the end
 * time. The commands that move the end compute a UTC time and pass it to EndAt, which stores it as
 * Unix seconds.
 */
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("CarBuilding")]
public sealed class ScriptsCheats
{
    private static Contexts Contexts => Contexts.sharedInstance;

    public void GetPart() => Contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(Contexts) + 1);

    public void GetAllParts() => Contexts.game.ReplaceCarBuildingProgress(Contexts.config.carBuilding.CarBuildPartCount);

    /// <summary>
    /// Clears the parts and gives the event its full configured duration again, counted from now.
    /// </summary>
    public void Reset()
    {
        Contexts.game.ReplaceCarBuildingProgress(0);
        EndAt(TimeService.Instance.UtcNow.AddSeconds(Contexts.config.carBuilding.CarBuildingDuration));
    }

    /// <summary>
    /// The end is set half the overtime length back, which lands in the middle of overtime: with
    /// 3600 seconds of it, the event ended 1800 seconds ago.
    /// </summary>
    public void SetOvertime() => EndAt(TimeService.Instance.UtcNow.AddSeconds(-Contexts.config.carBuilding.CarBuildingOvertimeDuration * 0.5));

    public void MoveEndTime20daysBack() => EndAt(TimeService.Instance.UtcNow.AddDays(-20));

    public void MoveEndTime1daysBack() => EndAt(TimeService.Instance.UtcNow.AddDays(-1));

    // The game's clock, so the fixed-date debug clock moves these with it.
    private static void EndAt(DateTime utc) => Contexts.game.ReplaceCarBuildingEndTimeStamp(new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeSeconds());
}
