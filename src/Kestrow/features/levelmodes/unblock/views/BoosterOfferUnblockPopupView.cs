using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Boosters.Model;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The rescue offer with the booster cards (<see cref="BoosterOfferCards"/>): time, moves and, once its tutorial was shown, the granny remover.</summary>
public sealed class BoosterOfferUnblockPopupView : UnblockOfferPopupView
{
    // Rescue levels have no move limit: the extra-moves tutorial belongs to the boss offer.
    public BoosterOfferUnblockPopupView() => Boosters = (new BoosterOfferCards(), UnblockLevel.LevelType, WithTutorial: false);
}
