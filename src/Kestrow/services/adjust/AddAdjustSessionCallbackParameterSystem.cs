using Varnix;

/// <summary>Releases the attribution SDK's first packages once all services are initialised.</summary>
public sealed class AddAdjustSessionCallbackParameterSystem : ISystem
{
    public AddAdjustSessionCallbackParameterSystem(Contexts contexts)
    {
    }
}
