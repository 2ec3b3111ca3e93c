/*
 * Registers as a current-level listener on first activation and writes the level's number into a
 * label, on activation and on each change, until destruction removes the listener.
 */
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The number of the challenge being played, on the challenge HUD; it follows the current level.</summary>
public sealed class CurrentChallengeView : SceneComponent, IAnyCurrentLevelListener
{
    public UiLabel? _levelText;

    private GameEntity? _gameListener;
    private Contexts? _contexts;

    protected override void OnActivated()
    {
        _contexts ??= Contexts.sharedInstance;
        // Activation can recur, so this check keeps it to one listener entity.
        if (_gameListener is null)
        {
            _gameListener = _contexts.game.CreateListenerEntity(this);
            _gameListener.AddAnyCurrentLevelListener(this);
        }
        // Fills the label immediately instead of waiting for the next level change.
        if (_contexts.game.hasCurrentLevel) OnAnyCurrentLevel(_contexts.game.currentLevelEntity, _contexts.game.currentLevel.Value);
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        // Levels count from zero, so value 0 shows as 1.
        if (_levelText is not null && _contexts is { } contexts) _levelText.Text = contexts.app.Texts().ChallengeGameUiChallengeLevel(ChallengeTemplates.Number(value + 1));
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }
}
