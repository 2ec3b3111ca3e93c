using Varnix;

/// <summary>Passes the advertising id to the ad mediation as its user id.</summary>
public sealed class SetMaxUserIdSystem : ISystem
{
    public SetMaxUserIdSystem(Contexts contexts)
    {
    }
}
