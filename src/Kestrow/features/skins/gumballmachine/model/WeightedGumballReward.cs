namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>One entry of the gumball machine's weighted prize pool.</summary>
public sealed class WeightedGumballReward
{
    public float Weight;
    public string SecondaryId = "";
    public string Id = "";
}
