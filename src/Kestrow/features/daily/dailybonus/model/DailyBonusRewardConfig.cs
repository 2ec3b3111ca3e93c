using System.Numerics;
using Kestrow;
using Kestrow.Views.Icons;

namespace Vexmoor.Ostrane.DailyBonus.Model;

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
