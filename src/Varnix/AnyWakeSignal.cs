namespace Varnix;

/// <summary>Wakes on any of several signals (say, an alarm and a collector of the values the system counts).</summary>
public sealed class AnyWakeSignal(params IWakeSignal[] signals) : IWakeSignal
{
    public void AddWake(Action wake)
    {
        foreach (var signal in signals) signal.AddWake(wake);
    }

    public void RemoveWake(Action wake)
    {
        foreach (var signal in signals) signal.RemoveWake(wake);
    }
}
