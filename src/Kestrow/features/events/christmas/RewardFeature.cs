using Kestrow;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;
using XMas.Model;

namespace XMas
{
    /// <summary>The reward track: its entities, their stored states, availability by the snowflake balance and the loot popup.</summary>
    public sealed class RewardFeature : Feature
    {
        public RewardFeature(Contexts contexts)
        {
            Add(new InitializeRewardSystem(contexts));
            Add(new RewardStateUserDataSystem(contexts));
            Add(new RewardAvailableSystem(contexts));
            Add(new RewardLootPopupSystem(contexts));
        }
    }

    /// <summary>One entity per reward of the track, with its index and configured data.</summary>
    public sealed class InitializeRewardSystem(Contexts contexts) : IInitializeSystem
    {
        public void Initialize()
        {
            var rewards = contexts.config.xMasEvent.Rewards ?? [];
            for (var i = 0; i < rewards.Length; i++)
            {
                var entity = contexts.game.CreateEntity();
                entity.AddXMasRewardIndex(i);
                entity.AddXMasRewardData(rewards[i]);
            }
        }
    }

    /// <summary>A reward still unavailable becomes available once the balance reaches its goal; the flag marks the pass in which it did.</summary>
    public sealed class RewardAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        private readonly IGroup<GameEntity> _rewards = contexts.game.GetGroup(GameMatcher.XMasRewardIndex);

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.XMasRewardState.Added(), GameMatcher.Snowflakes.AddedOrRemoved());

        protected override bool Filter(GameEntity entity) => contexts.game.hasSnowflakes;

        protected override void Execute(List<GameEntity> entities)
        {
            var balance = contexts.game.snowflakes.Value;
            foreach (var reward in _rewards.GetEntities())
            {
                var available = reward.hasXMasRewardState && reward.xMasRewardState.Value == XMasRewardState.Unavailable &&
                                reward.hasXMasRewardData && balance >= reward.xMasRewardData.Value.Snowflakes;
                reward.isXMasRewardAvailable = available;
                if (available) reward.ReplaceXMasRewardState(XMasRewardState.Available);
            }
        }
    }

    /// <summary>Opens the loot popup for the reward being claimed.</summary>
    public sealed class RewardLootPopupSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
    {
        public const string PopupName = "XMasRewardLootPopup";

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.RewardLoot);

        protected override void Execute(List<GameEntity> entities)
        {
            if (ViewTemplates.IsShipped(PopupName)) contexts.game.CreateGamePopup(PopupName, false);
        }
    }

    /// <summary>Claims and the loot the loot popup grants.</summary>
    public static class RewardService
    {
        public const string Details = "xmas_event_2021";
        public const int CoinParticleMaximum = 100;

        /// <summary>Claims an available reward: it is claimed before the loot popup opens. Any other state claims nothing.</summary>
        public static bool Claim(Contexts contexts, GameEntity reward)
        {
            if (!reward.hasXMasRewardState || reward.xMasRewardState.Value != XMasRewardState.Available) return false;
            reward.ReplaceXMasRewardState(XMasRewardState.Claimed);
            contexts.game.ReplaceRewardLoot(reward.xMasRewardIndex.Value);
            return true;
        }

        /// <summary>The skin a reward names, when it names one the game has.</summary>
        public static GameEntity? Skin(Contexts contexts, XMasRewardData data) =>
            string.IsNullOrEmpty(data.RewardData.RewardId) ? null : contexts.game.GetEntityWithSkinId(data.RewardData.RewardId);

        /// <summary>
        /// Grants what the loot popup shows at once: a skin reward's skin, unlocked and selected, and in every case the
        /// reward's coins. A skin id that names no skin grants the coins only, after a warning.
        /// </summary>
        public static void GrantOnShow(Contexts contexts, XMasRewardData data)
        {
            var game = contexts.game;
            if (!string.IsNullOrEmpty(data.RewardData.RewardId))
            {
                if (Skin(contexts, data) is { hasSkinType: true } skin)
                {
                    skin.isSkinUnlocked = true;
                    SkinService.SelectSkin(game, skin.skinType.Value, skin.skinId.Value, "auto");
                }
                else Platform.Logging.Log.For("XMas." + nameof(RewardService)).Warn($"The Christmas reward names the skin \"{data.RewardData.RewardId}\", which the game has not.");
            }
            if (data.RewardData.Coin > 0) game.CollectCurrency(CurrencyService.GoldCurrencyId, data.RewardData.Coin);
        }

        /// <summary>
        /// The collect of a coin reward: a random missing puzzle piece (none when every puzzle is complete), the flying
        /// coins and piece. Returns the claim's content for analytics ("currency, puzzle" or "currency") and its count.
        /// </summary>
        public static (int Amount, string Content) CollectCoinsAndPiece(Contexts contexts, XMasRewardData data, System.Numerics.Vector2 coinsFrom, System.Numerics.Vector2 pieceFrom)
        {
            var game = contexts.game;
            var reward = PuzzleService.GetRandomReward(contexts);
            var coins = game.CreateEntity();
            coins.AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, coinsFrom, Math.Min(data.RewardData.Coin, CoinParticleMaximum));
            if (!reward.IsAvailable || reward.Puzzle is not { } address || game.GetEntityWithPuzzleIndex(address.PackIndex, address.PuzzleIndex) is not { } puzzle)
                return (1, "currency");
            var pieces = puzzle.hasPuzzleState ? puzzle.puzzleState.Value.Distinct().OrderBy(p => p).ToArray() : [];
            game.ReplaceLastClaimedPuzzle(address);
            var first = puzzle.PuzzlePackFirstClaimLevelOrDefault(-1);
            var pack = game.GetEntityWithPuzzlePack(address.PackIndex) is { hasPuzzlePackData: true } p ? p.puzzlePackData.Value.Name : "";
            Tracking.Instance?.TrackPuzzleUnlock(contexts, pack, puzzle.puzzleData.Value.Name, puzzle.puzzleData.Value.PieceReferences.Length, pieces.Length + 1,
                Details, first == -1 ? 0 : LevelService.CompletedLevels - first);
            puzzle.ReplacePuzzleState([.. pieces, reward.Piece]);
            game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Puzzle, pieceFrom, 1);
            return (2, "currency, puzzle");
        }
    }

    /// <summary>The reward claims' analytics.</summary>
    public static class XmasRewardTrackingExtension
    {
        /// <summary>
        /// The claim's own event. (It once went out under the task-start event's name, told apart only by its
        /// parameters.)
        /// </summary>
        public const string RewardClaimed = "xmas_reward_claimed";

        public static void TrackXmasRewardClaimed(this Tracking tracking, string details, int totalRewards, int currentReward, int rewardTypeAmount, string rewardContent) =>
            tracking.Track(
                t => t.Logger.Debug(string.Format("{0}({1} {2} {3} {4} {5})", nameof(TrackXmasRewardClaimed), details, totalRewards, currentReward, rewardTypeAmount, rewardContent)),
                t => t.LogFirebaseEvent(1, RewardClaimed,
                [
                    new Parameter("event_name", details),
                    new Parameter("total_milestones", totalRewards),
                    new Parameter("current_milestone", currentReward),
                    new Parameter("reward_type_amount", rewardTypeAmount),
                    new Parameter("reward_content", rewardContent),
                ]));
    }
}
