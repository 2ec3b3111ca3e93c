
/*
 * Work budgets of about half a frame, leaving the rest for other work: at 60 frames per second a
 * frame lasts 16.7 ms, and the budget is 8.
 */
namespace Vexmoor.Utils.Di.Tickables;

public static class TimeSlicingConstants
{
    public static readonly TimeSpan TargetMsFor10Fps = TimeSpan.FromMilliseconds(50);
    public static readonly TimeSpan TargetMsFor15Fps = TimeSpan.FromMilliseconds(33);
    public static readonly TimeSpan TargetMsFor30Fps = TimeSpan.FromMilliseconds(16);
    public static readonly TimeSpan TargetMsFor60Fps = TimeSpan.FromMilliseconds(8);
    public static readonly TimeSpan TargetMsFor120Fps = TimeSpan.FromMilliseconds(4);
}
