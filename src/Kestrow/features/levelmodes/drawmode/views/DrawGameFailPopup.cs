/*
 * Drives the popup that follows a crash by writing requests into the contexts rather than opening
 * or closing an arena itself. Link prepares the staged entrance, Show plays it through
 * ModeFailEntrance, and Cleanup stops it. Both click handlers hand their work to
 * LevelFlow.AfterInterstitial as a callback, so the request is written and the popup closed only
 * when that callback runs.
 */
using Kestrow.Features.LevelModes.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// The popup after a crash: the retry comes in first and plays the same arena again; the way out comes later and
/// leaves the mode. Each goes behind an interstitial.
/// </summary>
public sealed class DrawGameFailPopup : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiButton? RetryButton;
    public CanvasGroup? RetryGroup;

    private readonly StagedEntrance _entrance = new();
    /// <summary>
    /// Not reset in Cleanup, so an instance that is linked again skips Remember and keeps what the
    /// first Link recorded.
    /// </summary>
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_remembered)
        {
            _remembered = true;
            _entrance.Remember(Title, Subtitle, ContinueButton, RetryButton);
        }
        base.Link(contexts, entity);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        ModeFailEntrance.Play(_entrance, Emoji, Title, Subtitle, ContinueButton, RetryButton, RetryGroup);
    }

    public void AddListeners()
    {
        RetryButton?.AddClickListener(Retry);
        ContinueButton?.AddClickListener(Continue);
    }

    public void RemoveListeners()
    {
        RetryButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    /// <summary>The same position of the day, so the same arena, again.</summary>
    public void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("draw_mode", "draw_game_level_retry"), button, () =>
        {
            // Seen is read when the callback runs and is not advanced here: at Seen 1 of 3, the
            // arena shown as "Level 2/3" starts again.
            contexts.game.ReplaceStartDrawMode(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game));
            contexts.app.isAsyncLoading = true;
            CloseAtOnce();
        });
    }

    public void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("draw_mode", "draw_game_fail"), button, () =>
        {
            // Seen stays as it is here too, so leaving after a crash does not use up the arena.
            contexts.game.isExitDrawMode = true;
            CloseAtOnce();
        });
    }

    public override void Cleanup(bool isPooled)
    {
        // Stops the entrance before the base class cleans up, so its steps do not go on acting on
        // a released popup.
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
