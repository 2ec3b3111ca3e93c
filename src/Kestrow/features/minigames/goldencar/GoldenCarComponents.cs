#nullable disable
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>
/// Marks the level's golden car (and, for the mystery car, a level-complete blocker entity of its own).
/// </summary>
public sealed class GoldenCarComponent : IComponent
{
}

/// <summary>
/// Size index of the level's golden car: its longer side in cells minus 3; replaced by
/// GoldenCarReplaceSystem.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class GoldenCarSizeEventComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The mystery car's reward: its kind and, in DropRateData.Amount, its amount; replaced by
/// OnGoldenCarFreedReactiveSystem.
/// </summary>
[Unique]
public sealed class GoldenCarRewardComponent : IComponent
{
    public ParkingPermitRewardType RewardType;
    public RewardDropRatePair DropRateData;
}

/// <summary>A golden car or mystery car multiplier popup is on screen.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class GoldenCarPopupOpenComponent : IComponent
{
}

/// <summary>
/// The golden car reward of this level has been settled; the holder is destroyed at the end of the frame.
/// </summary>
[Unique, Cleanup(CleanupMode.DestroyEntity, 24)]
public sealed class GoldenCarRewardCollectedComponent : IComponent
{
}

/// <summary>The level-complete popup carries the golden car bonus.</summary>
[Unique]
public sealed class ShowGoldenCarMultiplierOnLevelCompletePopup : IComponent
{
}

/// <summary>Nothing in the game reads or writes it.</summary>
public sealed class GoldenCarCollectedOnLevels : IComponent
{
    public List<int> Value;
}
