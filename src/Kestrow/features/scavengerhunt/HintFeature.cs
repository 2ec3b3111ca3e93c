using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Modal;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt
{
    /// <summary>The magnifying-glass hints: spending a glass, choosing the object, counting the hints and keeping the stock.</summary>
    public sealed class HintFeature : Feature
    {
        public HintFeature(Contexts contexts)
        {
            Add(new ProcessHintRequestSystem(contexts));
            Add(new ShowHintSystem(contexts));
            Add(new ResetHintUsageMetadataSystem(contexts));
            Add(new UpdateHintUsageMetadataSystem(contexts));
            Add(new HintUserDataSystem(contexts));
        }
    }

    /// <summary>A hint request spends a glass and asks for the hint, or opens the glass shop when the stock is empty.</summary>
    public sealed class ProcessHintRequestSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        public const string ShopPopup = "ScavengerHunt ShopPopup";

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntHintRequest.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            var n = game.ScavengerHuntHintAmountOrDefault(0);
            if (n < 1)
            {
                if (!ModalService.Instance?.HasPopup<ShopPopup>() ?? true) game.CreateGamePopup(ShopPopup, false);
                return;
            }
            game.ReplaceScavengerHuntHintAmount(n - 1);
            game.CreateEntity().isScavengerHuntHintShow = true;
            Tracking.Instance?.TrackCurrencySpend("scavenger_hunt", 1, n - 1, "magnifying_glass", CurrencyTrackingExtension.SoftCurrency);
        }
    }

    /// <summary>
    /// Marks an unfound object of an open group with the most objects left. When no open group has one left the glass
    /// goes back to the stock: a hint that points at nothing is not spent.
    /// </summary>
    public sealed class ShowHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        private readonly IGroup<GameEntity> _open = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.InCurrentSequence, GameMatcher.ScavengerHuntObjectGroup));
        private readonly List<(int Remaining, string Group)> _buffer = new();

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntHintShow.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            var target = Choose(game, _open, _buffer, RandomService.HasGame ? RandomService.Game : RandomService.App);
            if (target is null)
            {
                // Nothing left to point at: the glass is not spent.
                game.ReplaceScavengerHuntHintAmount(game.ScavengerHuntHintAmountOrDefault(0) + 1);
                return;
            }
            target.isScavengerHuntHintTarget = false;
            target.isScavengerHuntHintTarget = true;
        }

        /// <summary>An unfound object of a group with the most objects left, chosen at random among the equals; none when nothing is left.</summary>
        public static GameEntity? Choose(GameContext game, IGroup<GameEntity> open, List<(int Remaining, string Group)> buffer, RandomService random)
        {
            buffer.Clear();
            var most = int.MinValue;
            foreach (var group in open.GetEntities().GroupBy(e => e.scavengerHuntObjectGroup.Value))
            {
                var remaining = group.Count(e => !e.isScavengerHuntCollected);
                buffer.Add((remaining, group.Key));
                most = Math.Max(most, remaining);
            }
            var candidates = buffer.Where(b => b.Remaining == most && most > 0).ToList();
            buffer.Clear();
            if (candidates.Count == 0) return null;
            var chosen = random.Element(candidates).Group;
            var left = game.GetCollectablesByGroup(chosen).Where(e => !e.isScavengerHuntCollected).ToList();
            return left.Count == 0 ? null : random.Element(left);
        }
    }

    /// <summary>At each opening the visit's hint count starts at 0 beside the stored total.</summary>
    public sealed class ResetHintUsageMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        public const string TotalKey = "Game.ScavengerHuntV3.TotalUsedHints";

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

        protected override void Execute(List<GameEntity> entities) =>
            contexts.game.ReplaceScavengerHuntHintUsageMetadata(0, GamePreferences.Store.GetInt(TotalKey, 0));
    }

    /// <summary>Each marked object counts as a used hint, for the visit and over all time (stored).</summary>
    public sealed class UpdateHintUsageMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntHintTarget.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            var usage = game.hasScavengerHuntHintUsageMetadata ? game.scavengerHuntHintUsageMetadata : null;
            var session = (usage?.UsedInCurrentSession ?? 0) + 1;
            var total = (usage?.UsedInTotal ?? GamePreferences.Store.GetInt(ResetHintUsageMetadataSystem.TotalKey, 0)) + 1;
            game.ReplaceScavengerHuntHintUsageMetadata(session, total);
            GamePreferences.Store.SetInt(ResetHintUsageMetadataSystem.TotalKey, total);
        }
    }
}
