using GumballMachine;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>
/// The gumball machine's own systems: its configuration, the stored spin counter and the rewarded-spin cooldown.
/// The last member of the skin feature.
/// </summary>
public sealed class GumballMachineFeature : Feature
{
    public GumballMachineFeature(Contexts contexts)
    {
        Add(new GumballMachineInitializeSystem(contexts));
        Add(new GumballMachineUserDataSystem(contexts));
        Add(new RvSetCooldownSystem(contexts));
        Add(new RvCooldownSystem(contexts));
        Add(new RvCooldownUserDataSystem(contexts));
    }
}
