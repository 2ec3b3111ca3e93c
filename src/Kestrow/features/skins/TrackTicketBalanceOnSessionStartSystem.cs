using Varnix;

/// <summary>Reports the ticket balance at session start.</summary>
public sealed class TrackTicketBalanceOnSessionStartSystem : ISystem
{
    public TrackTicketBalanceOnSessionStartSystem(Contexts contexts)
    {
    }
}
