#nullable disable
using Kestrow.Features.Skins.GumballMachine.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>The gumball machine's prize table; set at start-up by InitializeGumballMachineBalancingSystem.</summary>
[Unique]
public sealed class GumballMachineBalancingComponent : IComponent
{
    public GumballMachineBalancing Value;
}

/// <summary>Gumball machine spins made so far, in the preferences (not the cloud data) under "GunballMachine.SpinIndex", spelled so in every installed game.</summary>
[Unique, Persisted(PersistedIn.Preferences, "GunballMachine.SpinIndex", Min = 0, Max = int.MaxValue, SystemName = "GumballMachine")]
public sealed class SpinIndexComponent : IComponent
{
    public int Value;
}

/// <summary>Kind of the latest gumball spin: "coins", "free" or "rewarded"; set by GumbalMachineView.</summary>
[Unique]
public sealed class SpinTypeComponent : IComponent
{
    public string Value;
}
