using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Puzzle;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Platform.Core;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>The kinds of reward card; stored as the number.</summary>
public enum RewardType
{
    Coins = 0,
    Tickets = 1,
    Moves = 2,
    Time = 3,
    Puzzle = 4,
    Ufo = 5,
    Skin = 6,
    ParkingPermitToken = 7,
}

/// <summary>One reward card as data: its kind, its amount (the fallback amount of a skin card) and its skin id.</summary>
public sealed class RewardItemConfig
{
    public RewardType Type { get; set; }

    public int IntValue { get; set; }

    public string StringValue { get; set; } = "";
}

/// <summary>One day of the daily bonus track as data: its tier and its cards in display order.</summary>
public sealed class RewardTrackItemConfig
{
    public RewardTier Tier { get; set; }

    public RewardItemConfig[] Rewards { get; set; } = [];
}

/// <summary>
/// A grantable reward card (coins, secondary currencies, puzzle pieces, skins): it knows its id, icon, text and kind,
/// grants itself, takes its amount or skin from a <see cref="RewardItemConfig"/> and turns back into one for storage.
/// Blueprints are never changed: a user takes a <see cref="Copy"/> and initialises that.
/// </summary>
public abstract class DailyBonusRewardConfig
{
    public const string DefaultTrackingFeatureName = "daily_bonus";

    /// <summary>The analytics location reported when the card is collected; none means "daily_bonus".</summary>
    public string? TrackingFeatureNameOverride { get; set; }

    protected string TrackingFeatureName => TrackingFeatureNameOverride ?? DefaultTrackingFeatureName;

    public abstract string Id { get; }

    /// <summary>The icon of the card (a name of <see cref="GameIcons"/>).</summary>
    public abstract string Icon { get; }

    /// <summary>Grants the card; with <paramref name="allowAnimation"/> coins fly from <paramref name="collectedAt"/>.</summary>
    public abstract void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation);

    public virtual string GetText() => "";

    public abstract RewardType Type { get; }

    public abstract void InitializeFromConfig(RewardItemConfig config);

    public abstract RewardItemConfig ConvertToHistoryEntry();

    /// <summary>A copy of this card that the caller owns and may change.</summary>
    public DailyBonusRewardConfig Copy() => (DailyBonusRewardConfig)MemberwiseClone();

    /// <summary>The amount a report names: the amount of a currency card, else 1.</summary>
    public int ReportedAmount => this is CurrencyDailyBonusRewardConfig currency ? currency.AddAmount : 1;
}

/// <summary>A card of some amount of a currency.</summary>
public abstract class CurrencyDailyBonusRewardConfig(string id) : DailyBonusRewardConfig
{
    private int _addAmount = 10;

    public override string Id => id;

    public virtual int AddAmount
    {
        get => _addAmount;
        set => _addAmount = value;
    }

    public override void InitializeFromConfig(RewardItemConfig config) => AddAmount = config.IntValue;

    public override RewardItemConfig ConvertToHistoryEntry() => new() { IntValue = AddAmount, Type = Type };
}

/// <summary>Coins to the wallet, flying from the card when animated.</summary>
public sealed class CoinDailyBonusRewardConfig(string id = "coins", string icon = GameIcons.Coin) : CurrencyDailyBonusRewardConfig(id)
{
    public override RewardType Type => RewardType.Coins;

    public override string Icon => icon;

    public override string GetText() => AddAmount.ToString(CultureInfo.InvariantCulture);

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        var wallet = BackendService.Instance.GetWallet()!;
        var balance = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        if (allowAnimation) contexts.game.CollectCurrencyAt(collectedAt, AddAmount);
        else wallet.AddCurrency(CurrencyService.GoldCurrencyId, AddAmount);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, AddAmount, RewardMath.Add(balance, AddAmount), "coins", CurrencyTrackingExtension.SoftCurrency);
    }
}

/// <summary>An amount of a secondary currency (gumball tickets, extra moves, extra time, UFOs, pass tokens); never animated.</summary>
public sealed class SecondaryCurrencyRewardConfig(string currency, string? overrideIcon = null) : CurrencyDailyBonusRewardConfig(currency)
{
    public string CurrencyId => Id;

    public override RewardType Type => CurrencyId switch
    {
        "extra-moves" => RewardType.Moves,
        "extra-time" => RewardType.Time,
        "gacha-ticket" => RewardType.Tickets,
        "remove-granny" => RewardType.Ufo,
        "token-xmas" => RewardType.ParkingPermitToken,
        _ => throw new InvalidOperationException("Unrecognized daily bonus reward type"),
    };

    public override string Icon => overrideIcon ?? DefaultIcon(CurrencyId);

    public override string GetText() => string.Format(CultureInfo.InvariantCulture, "x{0}", AddAmount);

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        var currency = contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId)
            ?? throw new KeyNotFoundException("Currency " + CurrencyId + " not found in wallet");
        var balance = RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), AddAmount);
        currency.ReplaceSecondaryCurrencyAmount(balance);
        var details = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : CurrencyId;
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, AddAmount, balance, details, CurrencyTrackingExtension.SoftCurrency);
    }

    private static string DefaultIcon(string id) => id switch
    {
        "extra-moves" => GameIcons.ArrowRight,
        "extra-time" => GameIcons.Clock,
        "remove-granny" => GameIcons.Heart,
        _ => GameIcons.Star,
    };
}

/// <summary>Challenge lives; a grantable reward of the rewards catalog, never a card of the daily bonus track.</summary>
public sealed class DailyBonusLifeRewardConfig() : CurrencyDailyBonusRewardConfig("extra-life")
{
    public override RewardType Type => throw new InvalidOperationException("Lives are not a daily bonus reward type");

    public override string Icon => GameIcons.Heart;

    public override string GetText() => string.Format(CultureInfo.InvariantCulture, "x{0}", AddAmount);

    public override RewardItemConfig ConvertToHistoryEntry() => new() { IntValue = AddAmount };

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        if (AddAmount <= 0) return;
        var lives = RewardMath.Add(contexts.game.LifeOrDefault(0), AddAmount);
        contexts.game.ReplaceLife(lives);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, AddAmount, lives, "", "life");
    }
}

/// <summary>
/// A puzzle piece, or its fallback card when pieces cannot be given yet (before the puzzle start level, with no piece
/// left). Its piece comes from the puzzle collection: the next piece of its sequence, else a random missing one. Its
/// <see cref="Type"/> stays <see cref="RewardType.Puzzle"/>.
/// </summary>
public sealed class PuzzleDailyBonusRewardConfig(CurrencyDailyBonusRewardConfig fallback, string icon = GameIcons.Star) : CurrencyDailyBonusRewardConfig("puzzle")
{
    private CurrencyDailyBonusRewardConfig _fallback = fallback;

    public override RewardType Type => RewardType.Puzzle;

    public override string Id => CanBeUsed() ? base.Id : _fallback.Id;

    public override string Icon => CanBeUsed() ? icon : _fallback.Icon;

    public override int AddAmount
    {
        get => CanBeUsed() ? 1 : _fallback.AddAmount;
        set => base.AddAmount = value;
    }

    public override string GetText() => CanBeUsed() ? "" : _fallback.GetText();

    public bool CanBeUsed()
    {
        var contexts = Contexts.sharedInstance;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        if (!contexts.config.hasKestrowConfig || completed + 1 < contexts.config.kestrow.PieceCollectStart) return false;
        return Candidate(contexts).IsAvailable;
    }

    private static PuzzleReward Candidate(Contexts contexts) =>
        PuzzleService.TryGetRewardFromSequence(contexts, out var fromSequence) ? fromSequence : PuzzleService.GetRandomReward(contexts);

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        if (!CanBeUsed() || Candidate(contexts) is not { IsAvailable: true } reward)
        {
            _fallback.Collect(contexts, collectedAt, true);
            return;
        }
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle!, reward.Piece);
        contexts.game.CreateGamePopup("PuzzlePopup", true);
        contexts.game.CreateEntity().AddPuzzlePieceUnlockTracking(TrackingFeatureName);
    }

    public override void InitializeFromConfig(RewardItemConfig config)
    {
        _fallback = (CurrencyDailyBonusRewardConfig)_fallback.Copy();
        _fallback.InitializeFromConfig(config);
    }

    public override RewardItemConfig ConvertToHistoryEntry() =>
        CanBeUsed() ? new RewardItemConfig { Type = RewardType.Puzzle, IntValue = 1 } : base.ConvertToHistoryEntry();
}

/// <summary>
/// A skin, unlocked and selected when collected; a skin the player already owns at initialisation turns the card into
/// its fallback for good (its <see cref="Type"/> still answers <see cref="RewardType.Skin"/>).
/// </summary>
public sealed class SkinDailyBonusRewardConfig(DailyBonusRewardConfig fallback) : DailyBonusRewardConfig
{
    private DailyBonusRewardConfig _fallback = fallback;
    private SkinData? _skin;
    private bool _useFallback;

    public override RewardType Type => RewardType.Skin;

    public override string Id => _useFallback || _skin is null ? _fallback.Id : _skin.Id;

    public override string Icon => _useFallback || _skin is null ? _fallback.Icon : GameIcons.Car;

    public override string GetText() =>
        _useFallback || _skin is null ? _fallback.GetText() : Contexts.sharedInstance.app.Texts()[_skin.LocalizedName];

    public override void InitializeFromConfig(RewardItemConfig config)
    {
        var entity = Contexts.sharedInstance.game.GetEntityWithSkinId(config.StringValue);
        if (entity is null || !entity.hasSkinData || entity.isSkinUnlocked)
        {
            // A skin the player owns, or one this build does not have, gives the fallback instead.
            _fallback = _fallback.Copy();
            _fallback.InitializeFromConfig(config);
            _useFallback = true;
            return;
        }
        _skin = entity.skinData.Value;
    }

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        if (_useFallback || _skin is null)
        {
            _fallback.Collect(contexts, collectedAt, allowAnimation);
            return;
        }
        if (contexts.game.GetEntityWithSkinId(_skin.Id) is { } entity)
        {
            entity.isSkinUnlocked = true;
            entity.isSkinSeen = true;
        }
        SkinService.SelectSkin(contexts.game, _skin.Type, _skin.Id, "auto");
    }

    public override RewardItemConfig ConvertToHistoryEntry() =>
        _useFallback || _skin is null ? _fallback.ConvertToHistoryEntry() : new RewardItemConfig { Type = RewardType.Skin, StringValue = _skin.Id, IntValue = 0 };
}
