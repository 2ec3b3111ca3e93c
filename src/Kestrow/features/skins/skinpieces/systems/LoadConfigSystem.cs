using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.SkinPieces.Model;
using Kestrow.Features.Skins.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using SkinPieces.Model;
using Varnix;

namespace SkinPieces.Systems
{
    /// <summary>Puts "SkinPiecesConfig" on the Config context; a missing asset is logged and the feature stays off.</summary>
    public sealed class LoadConfigSystem(Contexts contexts) : IInitializeSystem
    {
        public const string ConfigName = "SkinPiecesConfig";

        private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinPieces) + "." + nameof(LoadConfigSystem));

        public void Initialize() => contexts.config.ReplaceSkinPiecesConfig(ShippedConfigs.LoadOrDefault<PrefabSkinPiecesConfig>(ConfigName, Logger));
    }

    /// <summary>The remote piece counts, one per configured rarity in array order; an entry that is not a whole number above zero is logged and skipped.</summary>
    public sealed class PiecesNeededRemoteConfigSystem(Contexts contexts) : IInitializeSystem
    {
        private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinPieces) + "." + nameof(PiecesNeededRemoteConfigSystem));

        public void Initialize()
        {
            var config = contexts.config.skinPieces;
            if (string.IsNullOrEmpty(config.RemotePiecesPerRarity) || config.Rarities is not { } rarities) return;
            var counts = config.RemotePiecesPerRarity.Split(';', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < counts.Length && i < rarities.Length; i++)
            {
                if (int.TryParse(counts[i].Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0)
                    rarities[i].PiecesNeeded = n;
                else Logger.Warn($"SkinPieces_RemotePiecesPerRarity entry \"{counts[i]}\" is not a piece count; {rarities[i].Rarity} keeps {rarities[i].PiecesNeeded}.");
            }
        }
    }

    /// <summary>Gives every listed skin its rarity (a skin listed twice keeps the last).</summary>
    public sealed class AssignRaritiesToSkinsSystem(Contexts contexts) : IInitializeSystem
    {
        public void Initialize()
        {
            foreach (var rarity in contexts.config.skinPieces.Rarities ?? [])
                foreach (var id in rarity.Skins)
                    contexts.game.GetEntityWithSkinId(id)?.ReplaceSkinPiecesRarity(rarity.Rarity);
        }
    }

    /// <summary>While the feature is on, the skin screen lists Common skins first, then Rare, then Epic, each in list order.</summary>
    public sealed class SortSkinsByRaritySystem(Contexts contexts) : IInitializeSystem
    {
        public void Initialize()
        {
            if (!contexts.config.skinPieces.Enabled) return;
            foreach (var rarity in contexts.config.skinPieces.Rarities ?? [])
                for (var j = 0; j < rarity.Skins.Count; j++)
                    if (contexts.game.GetEntityWithSkinId(rarity.Skins[j]) is { hasSkinData: true } skin) skin.skinData.Value.DisplayOrder = (int)rarity.Rarity * 1000 + j;
        }
    }

    /// <summary>Loads every rarity skin's pieces ("SkinPieces." + id + ".Progress" in the preferences store) and writes each change back.</summary>
    [FilterHas(nameof(GameMatcher.SkinId))]
    public sealed class ProgressUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        public static string Key(string id) => "SkinPieces." + id + ".Progress";

        public void Initialize()
        {
            foreach (var skin in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinId, GameMatcher.SkinPiecesRarity)).GetEntities())
            {
                var pieces = GamePreferences.Store.GetInt(Key(skin.skinId.Value));
                skin.ReplaceSkinPiecesProgress(pieces);
                skin.ReplaceSkinPiecesPreviousProgress(pieces);
            }
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPiecesProgress);

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var skin in entities) GamePreferences.Store.SetInt(Key(skin.skinId.Value), skin.skinPiecesProgress.Value);
        }
    }

    /// <summary>A skin with all the pieces of its rarity becomes owned and selected (not seen); the selections are reported once.</summary>
    [FilterHas(nameof(GameMatcher.SkinPiecesRarity), nameof(GameMatcher.SkinId), nameof(GameMatcher.SkinType))]
    [FilterLacks(nameof(GameMatcher.SkinUnlocked))]
    public sealed class UnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPiecesProgress);

        protected override void Execute(List<GameEntity> entities)
        {
            var any = false;
            foreach (var skin in entities)
            {
                if (Needed(contexts, skin) is not { } needed || skin.skinPiecesProgress.Value < needed) continue;
                skin.isSkinUnlocked = true;
                contexts.game.GetEntityWithSkinSelected(skin.skinType.Value)?.ReplaceSkinSelected(skin.skinType.Value, skin.skinId.Value, SkinSelectionMethod.Automatic);
                any = true;
            }
            if (any) contexts.game.CreateEntity().isSkinChangedTrackRequest = true;
        }

        public static int? Needed(Contexts contexts, GameEntity skin) => Rarity(contexts, skin)?.PiecesNeeded;

        public static RarityConfig? Rarity(Contexts contexts, GameEntity skin) =>
            contexts.config.skinPieces.Rarities?.FirstOrDefault(r => r.Rarity == skin.skinPiecesRarity.Value);
    }

    /// <summary>With the feature off and the conversion on, skins with two thirds of their pieces become owned at start, silently.</summary>
    public sealed class ConversionSystem(Contexts contexts) : IInitializeSystem
    {
        public void Initialize()
        {
            var config = contexts.config.skinPieces;
            if (config.Enabled || !config.ConversionEnabled) return;
            foreach (var skin in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinPiecesRarity, GameMatcher.SkinPiecesProgress)).GetEntities())
                if (!skin.isSkinUnlocked && UnlockSystem.Rarity(contexts, skin) is { } rarity && skin.skinPiecesProgress.Value >= rarity.ConversionPiecesNeeded)
                    skin.isSkinUnlocked = true;
        }
    }

    /// <summary>Reports every new piece as a "skin_unlocked" event with its number and whether it completed the skin.</summary>
    [FilterHas(nameof(GameMatcher.SkinPiecesPreviousProgress), nameof(GameMatcher.SkinData))]
    [FilterLacks(nameof(GameMatcher.SkinInitializing))]
    public sealed class TrackSkinPieceUnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPiecesProgress);

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var skin in entities)
            {
                var data = skin.skinData.Value;
                var (pieces, reported) = (skin.skinPiecesProgress.Value, skin.skinPiecesPreviousProgress.Value);
                for (var i = reported + 1; i <= pieces; i++)
                    Tracking.Instance?.TrackSkinUnlocked(data.Type, data.Id, LevelService.CompletedLevels,
                        [new Kestrow.Services.FirebaseSdk.Parameter("skin_piece_id", i), new Kestrow.Services.FirebaseSdk.Parameter("unlock_complete", skin.isSkinUnlocked ? 1 : 0)]);
                skin.ReplaceSkinPiecesPreviousProgress(pieces);
                if (!skin.isSkinUnlocked) skin.isSkipTracking = true;
            }
        }
    }
}
