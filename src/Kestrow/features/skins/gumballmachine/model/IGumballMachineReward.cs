namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>One prize of the gumball machine.</summary>
public interface IGumballMachineReward
{
    /// <summary>The prize's share in the weighted draw.</summary>
    float Weight { get; }

    /// <summary>Whether the prize can be given now.</summary>
    bool CanBeUsed(Contexts contexts);

    /// <summary>Gives the prize.</summary>
    void Collect(Contexts contexts);
}
