using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// The series clock of an event level, in minutes and seconds. <c>EventLevelsTimeStartSystem</c> creates it when an
/// event level starts and drops it with the series, so it follows only the HUD's own blockers.
/// </summary>
public sealed class EventLevelsTimerView : GameUiView, IAnyEventLevelsTimerListener
{
    public UiLabel? RemainingTimeLabel;

    private int _shownSecond = -1;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _shownSecond = -1;
        entity.AddAnyEventLevelsTimerListener(this);
    }

    public void OnAnyEventLevelsTimer(GameEntity entity, float value)
    {
        // The clock changes every frame; its text only once a second.
        var second = (int)value;
        if (second == _shownSecond || RemainingTimeLabel is null) return;
        _shownSecond = second;
        RemainingTimeLabel.Text = Model.EventLevels.Clock(value);
    }
}
