using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lost challenge: go on where it stopped for a rewarded video, play it again from the start for a life, or give
/// up back to the challenge list. It comes in in steps: the icon, the title and the lives line first, the offers at
/// 1.5 s (each usable once it is in), give up last at 3.4 s; the video offer bounces when all is in.
/// </summary>
public sealed class ChallengeFailPopup : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;

    /// <summary>The lives line under the title.</summary>
    public UiLabel? Subtitle;

    /// <summary>Give up.</summary>
    public UiButton? ContinueButton;

    /// <summary>Go on where the level stopped, for a rewarded video.</summary>
    public UiButton? RetryButton;

    public UiScaleBounce? retryScaleBounce;

    /// <summary>The challenge again from its start, for a life (the life store opens when none is left).</summary>
    public UiButton? LifeRetryButton;

    private IGroup<GameEntity>? _collisionGroup;
    private IGroup<GameEntity>? _movingObstacleGroup;
    private readonly StagedEntrance _showTween = new();
    private bool _remembered;

    /// <summary>Whether a walking granny was struck.</summary>
    public bool HitGranny => _contexts is { } contexts && ChallengeFailReason.HitGranny(contexts.game);

    /// <summary>The running show sequence (none before the popup shows).</summary>
    public Sequence? ShowSequence => _showTween.Sequence;

    public string GetFailReason() => _contexts is { } contexts ? ChallengeFailReason.Of(contexts.game) : ChallengeFailReason.Move;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _showTween.Remember(Title, Subtitle, ContinueButton, RetryButton, LifeRetryButton);
            _remembered = true;
        }
        var texts = contexts.app.Texts();
        var (title, revive) = Texts(contexts);
        if (Title is not null) Title.Text = texts[title];
        if (revive is not null && RetryButton?.Label is { } label) label.Text = texts[revive];
        if (Subtitle is not null) Subtitle.Text = ChallengeTemplates.LivesText(contexts);
        _collisionGroup = contexts.game.GetGroup(GameMatcher.Collision);
        _movingObstacleGroup = contexts.game.GetGroup(GameMatcher.ObstaclePath);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var sequence = _showTween.Begin();
        var retryGroup = RetryButton?.SceneObject.GetOrAddComponent<CanvasGroup>();
        var lifeGroup = LifeRetryButton?.SceneObject.GetOrAddComponent<CanvasGroup>();
        StagedEntrance.Hide(Emoji?.Image);
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(Subtitle?.Label);
        StagedEntrance.Hide(ContinueButton?.Label?.Label);
        if (retryGroup is not null) retryGroup.Alpha = 0;
        if (lifeGroup is not null) lifeGroup.Alpha = 0;
        foreach (var widget in new SceneComponent?[] { Title, Subtitle, ContinueButton, RetryButton, LifeRetryButton }) _showTween.Lower(widget);
        foreach (var button in new[] { ContinueButton, RetryButton, LifeRetryButton })
        {
            if (button is not null) button.IsInteractable = false;
        }
        _showTween.FadeIn(0.3f, Emoji?.Image);
        _showTween.BringInTitles(Title, Subtitle);
        _showTween.FadeIn(1.5f, retryGroup, () => SetInteractable(RetryButton));
        _showTween.MoveBack(1.5f, RetryButton);
        _showTween.FadeIn(1.5f, lifeGroup, () => SetInteractable(LifeRetryButton));
        _showTween.MoveBack(1.5f, LifeRetryButton);
        _showTween.FadeIn(3.4f, ContinueButton?.Label?.Label);
        _showTween.MoveBack(3.4f, ContinueButton);
        sequence.OnComplete(() =>
        {
            retryScaleBounce?.Play();
            SetInteractable(ContinueButton);
        });
    }

    private static void SetInteractable(UiButton? button)
    {
        if (button is not null) button.IsInteractable = true;
    }

    /// <summary>A popup laid over this one (the life store) first ends the entrance, so everything is in and usable on the way back.</summary>
    public override void Suspend(Action<ModalEngineView>? onComplete)
    {
        _showTween.Sequence?.Complete();
        base.Suspend(onComplete);
    }

    public override void Cleanup(bool isPooled)
    {
        _showTween.Kill();
        base.Cleanup(isPooled);
    }

    /// <summary>
    /// The title and revive texts by the challenge's type and what ran out; an accident names itself. A moves-and-time
    /// level out of neither keeps its typed title and the revive's own text (none).
    /// </summary>
    public static (string Title, string? Revive) Texts(Contexts contexts)
    {
        var game = contexts.game;
        var type = ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } challenge ? challenge.challengeType.Value : ChallengeType.Moves;
        if (ChallengeFailReason.HitGranny(game)) return ("Challenge.FailPopup.Title.Accident", "Challenge.FailPopup.Retry");
        if (type == ChallengeType.Moves) return ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves");
        if (type == ChallengeType.Time) return ("Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
        var left = game.hasChallengeRemainingMovesAndTime ? game.challengeRemainingMovesAndTime : null;
        var outOfMoves = left is not null && left.Moves < 1;
        var outOfTime = left is not null && left.Time <= 0.1f;
        if (outOfMoves && outOfTime) return ("Challenge.FailPopup.Title.MovesAndTime", "Challenge.FailPopup.ReviveMovesAndTime");
        if (outOfTime) return ("Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
        return outOfMoves ? ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves") : ("Challenge.FailPopup.Title.MovesAndTime", null);
    }

    public void AddListeners()
    {
        RetryButton?.AddClickListener(Retry);
        LifeRetryButton?.AddClickListener(OnLifeRetry);
        ContinueButton?.AddClickListener(Continue);
    }

    public void RemoveListeners()
    {
        RetryButton?.RemoveAllClickListeners();
        LifeRetryButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    /// <summary>Go on for a rewarded video (the level is cleaned up and the retry reported by the rules).</summary>
    public void Retry(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.ContinueForVideo(contexts, CloseAtOnce);
    }

    private void OnLifeRetry(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity) return;
        if (ChallengeLevelFlow.Retry(contexts)) entity.isDestroyed = true;
    }

    /// <summary>Give up: an interstitial, then <see cref="CompleteChallenge"/>.</summary>
    public void Continue(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.GiveUp(contexts, button, CloseAtOnce);
    }

    /// <summary>The fail is reported, and the challenge list opens over the main level.</summary>
    public void CompleteChallenge()
    {
        if (_contexts is { } contexts) ChallengeFailRules.CompleteChallenge(contexts, CloseAtOnce);
    }
}
