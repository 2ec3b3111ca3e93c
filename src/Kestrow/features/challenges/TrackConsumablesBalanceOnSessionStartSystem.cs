using Varnix;

/// <summary>Reports the extra-moves and extra-time balances at session start.</summary>
public sealed class TrackConsumablesBalanceOnSessionStartSystem : ISystem
{
    public TrackConsumablesBalanceOnSessionStartSystem(Contexts contexts)
    {
    }
}
