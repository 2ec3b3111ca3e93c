/*
 * Offers two ways out of the popup and shows the time left. Both buttons close it by marking the
 * linked entity destroyed, and one then opens the car screen. FrameUpdate reads the end timestamp
 * each frame but writes the label only when the whole hour changes.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>The popup after the period's first part: show the car, or keep playing; the time left to the end.</summary>
public sealed class CarBuildingFirstPopupView : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    public const string TemplateName = CarBuildingFirstProgressPopupSystem.PopupName;

    public UiButtonBase? ShowMeButton;
    public UiButtonBase? KeepPlayingButton;
    public UiLabel? Timer;

    public void AddListeners()
    {
        ShowMeButton?.AddClickListener(_ =>
        {
            Close();
            _contexts?.game.CreateGameScreen(CarBuildingScreenView.TemplateName, false);
        });
        KeepPlayingButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        ShowMeButton?.RemoveAllClickListeners();
        KeepPlayingButton?.RemoveAllClickListeners();
    }

    private void Close()
    {
        // The entity must still be enabled and not yet marked, so a second click changes nothing.
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || Timer is null || !contexts.game.hasCarBuildingEndTimeStamp) return;
        var left = CarBuildingService.UnixTimeStampToDateTime(contexts.game.carBuildingEndTimeStamp.Value) - TimeService.Instance.UtcNow;
        // Past the end the time is held at zero, so the label stays at "00d 00h" instead of
        // showing negative values.
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // Total hours cover the day part too: 49.5 hours left gives 49 here and "02d 01h" in the
        // label.
        var hours = (long)left.TotalHours;
        if (hours == _shownHours) return;
        _shownHours = hours;
        Timer.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}d {1:00}h", (int)left.TotalDays, left.Hours);
    }

    // The text shows whole hours: it is written when they change, not every frame.
    private long _shownHours = long.MinValue;
}
