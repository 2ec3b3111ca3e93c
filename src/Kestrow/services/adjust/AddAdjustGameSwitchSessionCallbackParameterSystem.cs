using Varnix;

/// <summary>Keeps the attribution session parameter "game" equal to the active game's name.</summary>
public sealed class AddAdjustGameSwitchSessionCallbackParameterSystem : ISystem
{
    public AddAdjustGameSwitchSessionCallbackParameterSystem(Contexts contexts)
    {
    }
}
