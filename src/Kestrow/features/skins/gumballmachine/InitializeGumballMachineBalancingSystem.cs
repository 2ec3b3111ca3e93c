using Varnix;

/// <summary>Builds the gumball machine's reward pools from the remote lists at initialisation.</summary>
public sealed class InitializeGumballMachineBalancingSystem : IInitializeSystem
{
    public InitializeGumballMachineBalancingSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
