using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Model;

/// <summary>
/// How each chest of a pass reward is presented: its name key and its picture. The shipped asset "ChestViewConfig"
/// gives it; <see cref="PrepareData"/> builds the lookup by type from <see cref="Datas"/>.
/// </summary>
public sealed class ChestViewConfig
{
    public sealed record ChestViewData(ChestType Type, string LocalizeTextKey, RewardIcon ChestIconReference);

    /// <summary>One entry per chest type skin rewards use, <see cref="ChestType.None"/> included; a later entry of a type replaces an earlier one.</summary>
    public List<ChestViewData> Datas { get; init; } =
    [
        new(ChestType.None, Localization.KeyBattlePassRewardSkin, new RewardIcon(GameIcons.Gift, Color.FromHex("#B07A45"))),
        new(ChestType.NormalChest, Localization.KeyBattlePassChestNormal, new RewardIcon(GameIcons.Chest, Color.FromHex("#B07A45"))),
        new(ChestType.PremiumChest, Localization.KeyBattlePassChestPremium, new RewardIcon(GameIcons.Chest, Color.FromHex("#7A5CD6"))),
    ];

    public Dictionary<ChestType, ChestViewData> Data { get; } = new();

    /// <summary>The look of the normal chest, and of the premium chest that stands for any other.</summary>
    public ChestViewData NormalChest => Find(ChestType.NormalChest);

    public ChestViewData PremiumChest => Find(ChestType.PremiumChest);

    private ChestViewData Find(ChestType type) => Data.TryGetValue(type, out var data) ? data : Datas.Last(d => d.Type == type);

    public void PrepareData()
    {
        Data.Clear();
        foreach (var data in Datas) Data[data.Type] = data;
    }

    /// <summary>The chest's presentation; a type without an entry (a fault of the configuration) is logged and shows the premium chest.</summary>
    public ChestViewData Get(ChestType type)
    {
        if (Data.TryGetValue(type, out var data)) return data;
        Platform.Logging.Log.For(nameof(ChestViewConfig)).Error($"The chest view configuration has no entry for {type}; the premium chest is shown.");
        return PremiumChest;
    }

    /// <summary>The loaded configuration, or the built-in one before it is loaded (or when the shipped one cannot be read).</summary>
    public static ChestViewConfig Of(Contexts contexts)
    {
        if (contexts.config.hasChestViewConfig) return contexts.config.chestViewConfig.Value;
        var config = new ChestViewConfig();
        config.PrepareData();
        return config;
    }
}
