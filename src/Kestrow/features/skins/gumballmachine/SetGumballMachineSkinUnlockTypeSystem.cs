using Varnix;

/// <summary>Turns some skins' unlock type into the gumball machine while it is enabled.</summary>
public sealed class SetGumballMachineSkinUnlockTypeSystem : ISystem
{
    public SetGumballMachineSkinUnlockTypeSystem(Contexts contexts)
    {
    }
}
