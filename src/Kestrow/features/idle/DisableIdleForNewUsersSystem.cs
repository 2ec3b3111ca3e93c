using Varnix;

/// <summary>Keeps the idle island locked and its reminder off for new players when so configured.</summary>
public sealed class DisableIdleForNewUsersSystem : ISystem
{
    public DisableIdleForNewUsersSystem(Contexts contexts)
    {
    }
}
