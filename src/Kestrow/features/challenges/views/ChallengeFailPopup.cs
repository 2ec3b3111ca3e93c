using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lost challenge: continue where it stopped for a rewarded video, play it again from the start for a life, or
/// give up back to the challenge list.
/// </summary>
public sealed class ChallengeFailPopup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? Lives;
    public UiButton? Revive;
    public UiButton? Retry;
    public UiButton? GiveUp;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var texts = contexts.app.Texts();
        var (title, revive) = Texts(contexts);
        if (Title is not null) Title.Text = texts[title];
        if (Revive?.Label is { } label) label.Text = texts[revive];
        if (Lives is not null) Lives.Text = ChallengeTemplates.LivesText(contexts);
    }

    /// <summary>The title and revive texts by the challenge's type and what ran out; an accident names itself.</summary>
    public static (string Title, string Revive) Texts(Contexts contexts)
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
        return ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves");
    }

    public void AddListeners()
    {
        Revive?.AddClickListener(OnRevive);
        Retry?.AddClickListener(OnRetry);
        GiveUp?.AddClickListener(OnGiveUp);
    }

    public void RemoveListeners()
    {
        Revive?.RemoveAllClickListeners();
        Retry?.RemoveAllClickListeners();
        GiveUp?.RemoveAllClickListeners();
    }

    private void OnRevive(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.ContinueForVideo(contexts, CloseAtOnce);
    }

    private void OnRetry(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity) return;
        if (ChallengeLevelFlow.Retry(contexts)) entity.isDestroyed = true;
    }

    private void OnGiveUp(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.GiveUp(contexts, button, CloseAtOnce);
    }
}
