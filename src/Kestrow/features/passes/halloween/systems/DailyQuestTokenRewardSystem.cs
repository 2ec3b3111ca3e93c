using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Varnix;
using SeasonalPassSwitches = global::Kestrow.Features.Passes.Seasonal.Systems.BattlePassContextExtensions;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;

namespace HalloweenPass.Systems
{
    /// <summary>
    /// Keeps the tokens of the daily tasks' rewards in line with the running pass: whenever a pass starts or stops or
    /// a pass's level changes, reward i pays the first running pass's `TokensFromDailyQuests` at i (the last entry past
    /// its end) while that pass takes tokens from daily tasks, and no tokens otherwise.
    /// </summary>
    public sealed class DailyQuestTokenRewardSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
    {
        protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
            context.CreateCollector(BattlePassMatcher.BattlePassActive.AddedOrRemoved(), BattlePassMatcher.BattlePassLevel.Added());

        protected override void Execute(List<BattlePassEntity> entities)
        {
            if (!contexts.config.hasDailyQuestsConfig || contexts.config.dailyQuests.Rewards is not { } rewards) return;
            var pass = contexts.battlePass.GetFirstActiveBattlePass();
            var table = pass is { hasBattlePassConfig: true } && SeasonalPassSwitches.TokensOnDailyQuestsEnabled(contexts.battlePass)
                ? pass.battlePassConfig.Value.TokensFromDailyQuests
                : [];
            for (var i = 0; i < rewards.Length; i++)
            {
                if (rewards[i] is { } reward) reward.Tokens = table.Count == 0 ? 0 : table[Math.Min(i, table.Count - 1)];
            }
        }
    }

    /// <summary>
    /// At the start of a normal level at or past the show-at level, the themed intro opens once. A level start over
    /// another open popup waits for the next one, so the intro never stacks over it.
    /// </summary>
    public sealed class ShowIntroPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

        protected override void Execute(List<GameEntity> entities)
        {
            var state = contexts.gameState;
            if (!state.hasHalloweenPassIntroPopupShowAtLevel || contexts.game.CurrentLevelType() != LevelService.Normal) return;
            // The start's value is the level's index; the show-at level is its number.
            if (entities[^1].startLevel.Value + 1 < state.halloweenPassIntroPopupShowAtLevel.Value) return;
            if (ModalService.Instance?.HasAnyModalUi() == true) return;
            contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, HalloweenPassIntroPopup.TemplateName), false);
            state.isHalloweenPassIntroPopupSeen = true;
            state.RemoveHalloweenPassIntroPopupShowAtLevel();
        }
    }

    /// <summary>
    /// While the permit is on and its intro unseen: it shows at the level before the permit's start level, or three
    /// levels on for a player already past it.
    /// </summary>
    public sealed class SetIntroPopupShowLevelSystem(Contexts contexts) : IInitializeSystem
    {
        public void Initialize()
        {
            if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.ParkingPermitEnabled || contexts.gameState.isHalloweenPassIntroPopupSeen) return;
            var start = contexts.config.kestrow.ParkingPermitStartLevel - 1;
            var completed = contexts.game.CompletedLevelsOrDefault(0);
            contexts.gameState.ReplaceHalloweenPassIntroPopupShowAtLevel(completed < start ? start : completed + 3);
        }
    }
}
