#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Halloween;

/// <summary>Battle-pass tokens earned by the level just completed; kept by LevelCompleteTokensSystem.</summary>
[Unique]
public sealed class LevelEndTokenComponent : IComponent
{
    public int Value;
}

/// <summary>The rewards that a pass reward popup shows: reward id to amount, on the popup's entity.</summary>
public sealed class HalloweenPassRewardPopupSelectedRewardsComponent : IComponent
{
    public Dictionary<string, int> Value;
}

/// <summary>
/// Coins granted by the claim-all purchase, on the reward popup's entity; set by
/// ParkingPermitGetAllIapProduct.
/// </summary>
public sealed class HalloweenPassRewardPopupCollectedCoinsComponent : IComponent
{
    public int Value;
}
