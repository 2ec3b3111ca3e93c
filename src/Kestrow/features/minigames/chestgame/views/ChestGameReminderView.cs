/*
 * Shows the levels-left banner when a level starts. FrameUpdate calls Setup until the config
 * exists; Setup then hides the banner, registers this view as a start-level listener and calls the
 * handler itself if a level is already current. OnAnyStartLevel builds the text and plays one fade
 * held in _sequence, which OnDestroyed stops along with removing the listener.
 */
using ChestGame.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestGame.Views;

/// <summary>
/// The short banner at the start of some normal levels between key levels, telling how many levels remain until
/// the next key; it fades in, stays 2 s and fades out.
/// </summary>
public sealed class ChestGameReminderView : SceneComponent, IFrameUpdatable, IAnyStartLevelListener
{
    private static readonly Logger Logger = Log.For(nameof(ChestGameReminderView));

    public CanvasGroup? _canvasGroup;
    public UiLabel? _nextKeyNotificationLabel;

    private GameEntity? _gameListener;
    private Sequence? _sequence;
    private bool _set;

    public bool IsShowing => _sequence is { IsActive: true };

    public void Setup(Contexts contexts)
    {
        // _set is raised only once the config exists, so earlier calls change nothing and the next
        // frame tries again; after that Setup runs no second time.
        if (_set || !contexts.config.hasKestrowConfig) return;
        _set = true;
        var config = contexts.config.kestrow;
        var rect = SceneObject.RectTransform();
        if (config.MainTrackMovesEnabled) rect.AnchoredPosition = rect.AnchoredPosition with { Y = ChestGameKeysView.MovesCounterY };
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
        // In mode 0 the view counts as set up but adds no listener, so it stays at alpha 0 when
        // levels start.
        if (config.ChestGameMode == 0) return;
        _gameListener = contexts.game.CreateListenerEntity(this);
        _gameListener.AddAnyStartLevelListener(this);
        // The first level of a launch starts before the level screen is up.
        if (contexts.game.hasCurrentLevel) OnAnyStartLevel(contexts.game.levelEntity ?? _gameListener, contexts.game.currentLevel.Value);
    }

    /// <summary>Set up in its first frame on screen, once the template has filled in its parts.</summary>
    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        if (!_set) Setup(Contexts.sharedInstance);
    }

    public void OnAnyStartLevel(GameEntity entity, int value)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        if (!contexts.config.hasKestrowConfig || !ChestGameService.HasReward() || !game.hasLevelType || game.levelType.Value != "Normal") return;
        var config = contexts.config.kestrow;
        // The level is passed one higher than the stored value: value 4 is asked about as level 5.
        // A null text means no banner for this level, and a fade still running is left alone.
        var text = ChestGameReminder.BannerText(contexts.app.Texts(), value + 1, config.ChestGameStartLevel, config.ChestGameLevelInterval, config.ChestGameReminderLevelsLeft);
        if (text is null) return;
        // Only the log line uses this count; the banner's text comes from BannerText.
        var left = ChestGameReminder.NextLevelOffsetIntervalSequence(value + 1, config.ChestGameStartLevel, config.ChestGameLevelInterval, config.ChestGameReminderLevelsLeft);
        Logger.Debug($"Chest-game reminder at level {value + 1}: {left} levels until the next key level");
        if (_nextKeyNotificationLabel is not null) _nextKeyNotificationLabel.Text = text;
        // The old fade must end first, or two sequences would drive the same alpha.
        UiTweens.KillAndClear(ref _sequence);
        if (_canvasGroup is null) return;
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Append(_canvasGroup.DOFade(1, 0.35f));
        sequence.AppendInterval(2);
        sequence.Append(_canvasGroup.DOFade(0, 0.35f));
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _sequence);
        if (_gameListener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _gameListener = null;
    }
}
