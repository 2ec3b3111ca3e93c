using System.Globalization;
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// The HUD of an event level: the level counter, the series bar with a mark between levels and the series clock
/// (its leave button is an <see cref="EventLevelsCancelButton"/>). It shows only during event levels.
/// </summary>
public sealed class EventLevelsTimerView : GameUiView, IAnyEventLevelsTimerListener, IAnyLevelTypeListener, IAnyCurrentLevelListener
{
    public const float BarWidth = 520;

    public UiLabel? RemainingTimeLabel;
    public UiLabel? LevelText;
    public UiImage? ProgressBar;
    public Transform? SplitterParent;

    private readonly List<SceneObject> _marks = new();
    private int _shownSecond = -1;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyEventLevelsTimerListener(this);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyCurrentLevelListener(this);
        Refresh();
    }

    public void OnAnyLevelType(GameEntity entity, string value) => Refresh();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Refresh();

    public void OnAnyEventLevelsTimer(GameEntity entity, float value)
    {
        var second = (int)value;
        if (second == _shownSecond || RemainingTimeLabel is null) return;
        _shownSecond = second;
        RemainingTimeLabel.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(value);
    }

    /// <summary>The bar's fill: the share of the series up to and including the current level.</summary>
    public static float Fill(int level, int count) => count <= 0 ? 0 : Math.Clamp((level + 1) / (float)count, 0, 1);

    private void Refresh()
    {
        UpdateVisible();
        if (_contexts is not { } contexts || !IsVisible) return;
        var game = contexts.game;
        var count = game.EventLevelsCountOrDefault(0);
        var level = game.CurrentLevelOrDefault(0);
        if (LevelText is not null)
            LevelText.Text = contexts.app.Texts().EventLevelsGameUiEventLevel((level + 1).ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));
        if (_marks.Count != Math.Max(count - 1, 0)) BuildMarks(count);
        if (ProgressBar is not null) ProgressBar.SceneObject.RectTransform().SizeDelta = new Vector2(BarWidth * Fill(level, count), ProgressBar.SceneObject.RectTransform().SizeDelta.Y);
        _shownSecond = -1;
        if (game.hasEventLevelsTimer) OnAnyEventLevelsTimer(game.GetEntities()[0], game.eventLevelsTimer.Value);
    }

    private void BuildMarks(int count)
    {
        foreach (var mark in _marks) mark.Destroy();
        _marks.Clear();
        if (SplitterParent is null) return;
        for (var i = 1; i < count; i++)
            _marks.Add(UiKit.Image(SplitterParent, "Mark", new Vector2(0, 0.5f), new Vector2(6, 30), new Vector2(BarWidth * i / count, 0), UiPalette.Ink.WithAlpha(0.6f), 3).SceneObject);
    }
}
