namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>
/// The gumball machine's prize table: the weighted pool, in list order, and the predetermined prizes,
/// element i being the prize of spin number i + 1.
/// </summary>
public readonly record struct GumballMachineBalancing(
    WeightedGumballReward[] WeightedRewards,
    IGumballMachineReward?[] PredeterminedRewards);
