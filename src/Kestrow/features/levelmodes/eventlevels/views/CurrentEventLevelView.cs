/*
 * Keeps the level label of the event HUD up to date. A listener entity, made when the component is
 * added and dropped when it is destroyed, reports each change of the current level, and activation
 * shows the level already set.
 */
using System.Globalization;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>The event HUD's level counter: "EventLevels.GameUi.EventLevel" with the level played and the series' length.</summary>
public sealed class CurrentEventLevelView : SceneComponent, IAnyCurrentLevelListener
{
    /// <summary>
    /// CreateGameUi assigns this only after adding the component, so Show has to cope with null.
    /// </summary>
    public UiLabel? _levelText;

    private GameEntity? _listener;

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyCurrentLevelListener(this);
    }

    protected override void OnActivated()
    {
        // The listener tells of changes only, so a level set before the HUD appeared is read here.
        var game = Contexts.sharedInstance.game;
        if (game.hasCurrentLevel) Show(game.currentLevel.Value);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Show(value);

    private void Show(int level)
    {
        if (_levelText is null) return;
        var contexts = Contexts.sharedInstance;
        // The level counts from 0: level 0 in a series of 10 gives the text "1" and "10". An
        // unknown length is passed as 0.
        _levelText.Text = contexts.app.Texts().EventLevelsGameUiEventLevel(
            (level + 1).ToString(CultureInfo.InvariantCulture), contexts.game.EventLevelsCountOrDefault(0).ToString(CultureInfo.InvariantCulture));
    }
}
