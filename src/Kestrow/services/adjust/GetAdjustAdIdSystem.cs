using Varnix;

/// <summary>Reads the attribution advertising id after start-up.</summary>
public sealed class GetAdjustAdIdSystem : ISystem
{
    public GetAdjustAdIdSystem(Contexts contexts)
    {
    }
}
