using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// Gives the running challenge up: a challenge played on (a move made) and not yet won counts as failed; after an
/// interstitial the game's own challenges screen opens over the main level, whichever interface is in use.
/// </summary>
public sealed class ChallengeCancelButton : SceneComponent
{
    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button?.RemoveAllClickListeners();
            _button = value;
            if (IsActive) _button?.AddClickListener(OnClick);
        }
    }

    protected override void OnActivated() => _button?.AddClickListener(OnClick);

    protected override void OnDeactivated() => _button?.RemoveAllClickListeners();

    private void OnClick(UiButtonBase button) => GiveUp(Contexts.sharedInstance, button);

    public static void GiveUp(Contexts contexts, UiButtonBase? button)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() != "Challenge" || game.isLevelComplete) return;
        if (ChallengeLevelFlow.Current(contexts) is { hasChallengeState: true } challenge && challenge.challengeState.Value != ChallengeState.Completed && game.isChallengeFirstMove)
            challenge.ReplaceChallengeState(ChallengeState.Failed);
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", ChallengeFailRules.Type(contexts) + "_give_up"), button, () => ChallengeLevelFlow.ReturnToChallenges(contexts, ChallengeLevelFlow.OwnScreen));
    }
}
