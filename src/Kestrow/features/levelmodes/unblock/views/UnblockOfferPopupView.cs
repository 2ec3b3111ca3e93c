using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue offer at its slot: Play starts the next rescue level (an offer in information mode only closes),
/// Skip declines it; both report "free_bus_level_popup". Its entrance is the boss offer's.
/// </summary>
public class UnblockOfferPopupView : BossLevelOfferPopupView
{
    /// <summary>Set in the template: the offer only informs, and Play just closes it.</summary>
    public bool InfoMode;

    public override void Play(UiButtonBase button)
    {
        if (!InfoMode) StartLevel();
        CloseAtOnce();
    }

    public void StartLevel()
    {
        UnblockTrackingExtension.TrackUnblockLevelPopupEvent(Tracking.Instance, GetLevelIndex(), true);
        LevelService.StartCurrentUnblockLevel();
    }

    /// <summary>The number of the rescue level offered.</summary>
    public int GetLevelIndex() => _contexts is { } contexts ? UnblockLevel.Completed(contexts.game) : 0;

    /// <summary>Declines the offer; the information popup (which offers nothing) only closes, by its close button or Escape.</summary>
    public override void Skip(UiButtonBase button)
    {
        if (InfoMode)
        {
            CloseAtOnce();
            return;
        }
        UnblockTrackingExtension.TrackUnblockLevelPopupEvent(Tracking.Instance, GetLevelIndex(), false);
        CloseAtOnce();
    }
}
