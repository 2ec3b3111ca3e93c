using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Once in a player's life, at a level start past the first challenge's unlock level while a challenge is affordable
/// and none was ever played, points at the challenges tab. Another modal view postpones it to a later level start.
/// The new menu shows the challenges tab itself, so the reminder stays off with it. The flag is spent as the popup
/// opens, also when it cannot be shown.
/// </summary>
public sealed class ChallengeReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Popup = "Kestrow ChallengeReminderPopup";

    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeState, GameMatcher.ChallengeCosts));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && !contexts.game.isChallengeReminded && contexts.config.hasKestrowConfig && !contexts.config.kestrow.NewUiEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!ChallengesService.AnyChallengeAffordable(contexts, out _)) return;
        var unlockLevels = contexts.config.hasChallengeConfig ? contexts.config.challenge.UnlockLevels : null;
        if (unlockLevels is not { Count: > 0 } || !game.hasCurrentLevel || game.currentLevel.Value < unlockLevels[0] + 1) return;
        if (_challenges.GetEntities().Any(e => e.challengeState.Value is ChallengeState.Unlocked or ChallengeState.Failed or ChallengeState.Completed)) return;
        if (ModalService.Instance is { } modals && (modals.HasAnyModalUi() || modals.HasPopup<GroupChallengeUiView>())) return;
        game.isChallengeReminded = true;
        game.CreateGamePopup(Popup, true).isGameUiIgnorePopupBackground = true;
    }
}
