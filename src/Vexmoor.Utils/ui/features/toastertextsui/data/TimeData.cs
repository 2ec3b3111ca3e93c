/*
 * Holds the timer that ShowToasterUseCase restarts on each accepted toast.
 */
using Vexmoor.Utils.Di.Time;
using ITimer = Vexmoor.Utils.Di.Time.ITimer;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Data;

public sealed class TimeData
{
    public readonly ITimer TimeBetweenToastersTimer = new UnscaledEngineTimer();
}
