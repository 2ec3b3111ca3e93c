using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Puzzle;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using SkinPieces;
using SkinPieces.Model;
using SkinPieces.Systems;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>The prize ids of the gumball machine's two lists.</summary>
public static class GumballStringHelper
{
    public const string Coins = "coins";
    public const string Puzzle = "puzzle";
    public const string TrailSkin = "trailskin";
    public const string Carskin = "carskin";
    public const string MovePowerUp = "extra-moves";
    public const string TimePowerUp = "extra-time";
    public const string UfoPowerUp = "remove-granny";
    public const string RandomSkin = "random";
    public const string Token = "token-xmas";
    public const string CarPiece = "car-piece";
    public const string TrailPiece = "trail-piece";
    public const string Random = "random";
}

/// <summary>A skin-piece prize: the skin that receives the piece and whether the piece completes it.</summary>
public interface ISkinPieceGumballMachineReward : IGumballMachineReward
{
    bool AboutToUnlock { get; }

    GameEntity? RewardSkin { get; }

    Rarity Rarity { get; }
}

/// <summary>
/// Coins. Collecting reports the receipt only: the reward popup credits the coins as flying coins right after, so
/// the reported balance is the one after that credit.
/// </summary>
public sealed class CoinGumballMachineReward(int amount, float weight) : IGumballMachineReward
{
    public readonly int Amount = amount;

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts) => true;

    public void Collect(Contexts contexts)
    {
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        Tracking.Instance?.TrackCurrencyReceived("minigame_gumball", Amount, balance + Amount,
            "lvl_" + LevelService.CurrentLevel.ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
    }
}

/// <summary>The locked gumball-machine skin of a type with the lowest unlock order.</summary>
public sealed class SkinGumballMachineReward(string skinType, float weight) : IGumballMachineReward
{
    public readonly string SkinType = skinType;

    public float Weight { get; } = weight;

    public SkinData[] GetSkins() => SkinService.GetLockedSkins(SkinType, SkinUnlockType.GumballMachine);

    public SkinData? NextSkin => GetSkins().FirstOrDefault();

    public bool CanBeUsed(Contexts contexts) => GetSkins().Length > 0;

    public void Collect(Contexts contexts)
    {
        if (NextSkin is { } skin) GumballSkinGrant.Grant(contexts, skin.Id);
    }
}

/// <summary>One named skin; when the player owns it by then, the lowest-ordered locked gumball-machine skin of any type.</summary>
public sealed class SpecificSkinGumballMachineReward(string skinId, float weight) : IGumballMachineReward
{
    public readonly string SkinId = skinId;

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts) => SkinService.GetLockedSkins(SkinUnlockType.GumballMachine).Length > 0;

    public SkinData? GetAnotherSkin() => SkinService.GetLockedSkins(SkinUnlockType.GumballMachine).FirstOrDefault();

    /// <summary>The skin the prize gives now.</summary>
    public string? ShownSkinId(Contexts contexts) =>
        contexts.game.GetEntityWithSkinId(SkinId) is { isSkinUnlocked: false } ? SkinId : GetAnotherSkin()?.Id;

    public void Collect(Contexts contexts)
    {
        if (ShownSkinId(contexts) is { } id) GumballSkinGrant.Grant(contexts, id);
    }
}

/// <summary>A piece of a picture puzzle, chosen by the puzzle service; its popup shows and adds the piece.</summary>
public sealed class PuzzlePieceGumballMachineReward(float weight) : IGumballMachineReward
{
    public const string UnlockMethod = "minigame_gumball";

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.PuzzleFeatureEnabled) return false;
        if (LevelService.CurrentLevel + 1 < contexts.config.kestrow.PieceCollectStart) return false;
        return PuzzleService.Next(contexts) is not null;
    }

    public void Collect(Contexts contexts)
    {
        if (PuzzleService.Next(contexts) is not { } reward) return;
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle, reward.Piece);
        contexts.game.CreateGamePopup(PuzzleUiPopupView.TemplateName, true);
        contexts.game.CreateEntity().AddPuzzlePieceUnlockTracking(UnlockMethod);
    }
}

/// <summary>Units of a secondary currency (a consumable or the event token); offered while consumables are on.</summary>
public sealed class SecondaryCurrencyGumballMachineReward(int amount, string id, float weight) : IGumballMachineReward
{
    public readonly int Amount = amount;
    public readonly string Id = id;

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts) => contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesEnabled;

    public void Collect(Contexts contexts)
    {
        if (contexts.game.GetEntityWithSecondaryCurrencyId(Id) is not { } currency) return;
        currency.ReplaceSecondaryCurrencyAmount(RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), Amount));
    }
}

/// <summary>A piece of one named skin; only from the predetermined list.</summary>
public sealed class ExactSkinPieceGumballMachineReward : ISkinPieceGumballMachineReward
{
    private readonly RarityConfig? _rarityConfig;

    public ExactSkinPieceGumballMachineReward(Contexts contexts, string skinId)
    {
        RewardSkin = contexts.game.GetEntityWithSkinId(skinId);
        _rarityConfig = RewardSkin is { hasSkinPiecesRarity: true } ? UnlockSystem.Rarity(contexts, RewardSkin) : null;
    }

    public GameEntity? RewardSkin { get; }

    public bool AboutToUnlock => RewardSkin is not null && _rarityConfig is not null && Progress(RewardSkin) + 1 == _rarityConfig.PiecesNeeded;

    public Rarity Rarity => _rarityConfig?.Rarity ?? default;

    public float Weight => 0;

    public bool CanBeUsed(Contexts contexts) => RewardSkin is { isSkinUnlocked: false } && _rarityConfig is not null;

    public void Collect(Contexts contexts)
    {
        if (RewardSkin is { } skin) skin.ReplaceSkinPiecesProgress(Progress(skin) + 1);
    }

    internal static int Progress(GameEntity skin) => skin.SkinPiecesProgressOrDefault(0);
}

/// <summary>A piece of a random unowned skin of a type and rarity; the skin is drawn again at every test.</summary>
public sealed class RaritySkinPieceGumballMachineReward : ISkinPieceGumballMachineReward
{
    public readonly string SkinType;
    private readonly List<GameEntity> _skins;
    private readonly Contexts _contexts;

    public RaritySkinPieceGumballMachineReward(Contexts contexts, string skinType, Rarity rarity, float weight)
    {
        _contexts = contexts;
        SkinType = skinType;
        Rarity = rarity;
        Weight = weight;
        _skins = contexts.game.GetEntitiesWithSkinPiecesRarity(rarity).Where(e => e.hasSkinType && e.skinType.Value == skinType).ToList();
        GetNextRewardSkin(contexts);
    }

    public bool AboutToUnlock { get; set; }

    public GameEntity? RewardSkin { get; set; }

    public Rarity Rarity { get; }

    public float Weight { get; }

    public void GetNextRewardSkin(Contexts contexts)
    {
        _skins.RemoveAll(s => s.isSkinUnlocked || !s.isEnabled);
        RewardSkin = null;
        if (_skins.Count == 0) return;
        RewardSkin = RandomService.Game.Element(_skins);
        AboutToUnlock = UnlockSystem.Needed(contexts, RewardSkin) == ExactSkinPieceGumballMachineReward.Progress(RewardSkin) + 1;
    }

    public bool CanBeUsed(Contexts contexts)
    {
        GetNextRewardSkin(contexts);
        return RewardSkin is not null;
    }

    public void Collect(Contexts contexts)
    {
        if (RewardSkin is { } skin) skin.ReplaceSkinPiecesProgress(ExactSkinPieceGumballMachineReward.Progress(skin) + 1);
        GetNextRewardSkin(_contexts);
    }
}

/// <summary>The one way the machine gives a skin: owned, seen and selected by the game.</summary>
internal static class GumballSkinGrant
{
    public static void Grant(Contexts contexts, string id) => SkinService.GrantAndSelect(contexts.game, id, SkinSelectionMethod.Automatic);
}

/// <summary>
/// Turns the machine's lists into prizes and draws the prize of a spin: the predetermined prize of that spin number
/// when it can be given, else a weighted pick among the pool prizes that can be given.
/// </summary>
public static class GumballMachineDraw
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(GumballMachineDraw));

    /// <summary>The prize of a pool entry; none (logged) for an id or amount the pool does not know.</summary>
    public static IGumballMachineReward? GenerateGumballReward(Contexts contexts, WeightedGumballReward entry)
    {
        switch (entry.Id)
        {
            case GumballStringHelper.Coins when Amount(entry.SecondaryId) is { } coins:
                return new CoinGumballMachineReward(coins, entry.Weight);
            case GumballStringHelper.Carskin:
                return entry.SecondaryId == GumballStringHelper.RandomSkin
                    ? new SkinGumballMachineReward(SkinType.Car, entry.Weight)
                    : new SpecificSkinGumballMachineReward(entry.SecondaryId, entry.Weight);
            case GumballStringHelper.TrailSkin:
                return entry.SecondaryId == GumballStringHelper.RandomSkin
                    ? new SkinGumballMachineReward(SkinType.Trail, entry.Weight)
                    : new SpecificSkinGumballMachineReward(entry.SecondaryId, entry.Weight);
            case GumballStringHelper.CarPiece when Amount(entry.SecondaryId) is { } rarity:
                return new RaritySkinPieceGumballMachineReward(contexts, SkinType.Car, (Rarity)rarity, entry.Weight);
            case GumballStringHelper.TrailPiece when Amount(entry.SecondaryId) is { } rarity:
                return new RaritySkinPieceGumballMachineReward(contexts, SkinType.Trail, (Rarity)rarity, entry.Weight);
            case GumballStringHelper.MovePowerUp or GumballStringHelper.TimePowerUp or GumballStringHelper.UfoPowerUp or GumballStringHelper.Token
                when Amount(entry.SecondaryId) is { } amount:
                return new SecondaryCurrencyGumballMachineReward(amount, entry.Id, entry.Weight);
            case GumballStringHelper.Puzzle:
                return new PuzzlePieceGumballMachineReward(entry.Weight);
        }
        Logger.Error($"Couldn't find any reward of id {entry.Id} (secondary part '{entry.SecondaryId}'); the entry takes no share of the draw.");
        return null;
    }

    /// <summary>The prize of spin number <paramref name="spinIndex"/> (counted from 1); none when nothing can be given.</summary>
    public static IGumballMachineReward? GetReward(Contexts contexts, int spinIndex, float? r = null)
    {
        if (!contexts.game.hasGumballMachineBalancing) return null;
        var balancing = contexts.game.gumballMachineBalancing.Value;
        var predetermined = balancing.PredeterminedRewards ?? [];
        if (spinIndex - 1 >= 0 && spinIndex - 1 < predetermined.Length && predetermined[spinIndex - 1] is { } fixedPrize && fixedPrize.CanBeUsed(contexts))
            return fixedPrize;
        var prizes = (balancing.WeightedRewards ?? []).Select(e => GenerateGumballReward(contexts, e)).OfType<IGumballMachineReward>().ToList();
        return Pick(contexts, prizes, r ?? RandomService.Game.Float());
    }

    /// <summary>The first usable prize whose running weight total reaches total × <paramref name="r"/>.</summary>
    public static IGumballMachineReward? Pick(Contexts contexts, IEnumerable<IGumballMachineReward> prizes, float r)
    {
        var usable = new List<(IGumballMachineReward Prize, float Total)>();
        var total = 0f;
        foreach (var prize in prizes)
        {
            if (!prize.CanBeUsed(contexts)) continue;
            total += prize.Weight;
            usable.Add((prize, total));
        }
        foreach (var (prize, running) in usable)
            if (running >= total * r) return prize;
        return usable.Count > 0 ? usable[^1].Prize : null;
    }

    internal static int? Amount(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
