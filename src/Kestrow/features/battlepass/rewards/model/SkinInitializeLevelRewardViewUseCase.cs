/*
 * Describes a skin reward's slot by looking the skin up in the game context and choosing between
 * the chest's look and the skin's own. Each picture is built on first use and then reused from a
 * dictionary, while the name is worked out on every call. A skin that is not found is logged and
 * still gets a plain slot, so one bad id does not stop the view.
 */
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>
/// A skin slot: in gacha mode a skin in a chest shows the chest's name and picture, otherwise the skin's. Pictures
/// are kept by reference for the life of the process.
/// </summary>
public sealed class SkinInitializeLevelRewardViewUseCase(Contexts contexts) : IInitializeLevelRewardViewUseCase<SkinRewardConfiguration>
{
    private readonly Contexts _contexts = contexts;
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinInitializeLevelRewardViewUseCase));
    private static readonly RewardIcon Unknown = new(GameIcons.Car, UiPalette.Coral);
    /// <summary>
    /// Keyed by "chest:" plus the chest type, or by the skin's icon key or id; entries are added
    /// but never removed.
    /// </summary>
    private readonly Dictionary<string, RewardIcon> _handles = new();

    public IReadOnlyDictionary<string, RewardIcon> Handles => _handles;

    public InitializeBattlePassRewardData Execute(SkinRewardConfiguration reward)
    {
        // An entity without skin data is treated like a missing one, since everything below reads
        // that data.
        if (_contexts.game.GetEntityWithSkinId(reward.SkinId) is not { hasSkinData: true } entity)
        {
            Logger.Error($"The pass rewards a skin '{reward.SkinId}' the catalogue does not have; its slot shows a plain skin.");
            return new InitializeBattlePassRewardData(new LocalizedText0(Localization.KeyBattlePassRewardSkin), StaticText1.JustTheElement, 1, "Car", Unknown);
        }
        var skin = entity.skinData.Value;
        var chest = ChestViewConfig.Of(_contexts).Get(reward.ChestType);
        // Both conditions matter: with gacha mode off, a skin in a chest still shows its own name
        // and picture.
        var inChest = RewardPopups.IsGachaMode(_contexts) && reward.ChestType != ChestType.None;
        // The "chest:" prefix keeps chest entries apart from skin entries in the shared
        // dictionary. A skin without an icon key falls back to its id.
        var (reference, nameKey) = inChest ? ("chest:" + chest.Type, chest.LocalizeTextKey) : (skin.IconReference?.Key ?? skin.Id, skin.LocalizedName);
        // The first picture stored under a key wins, so skins that share an icon key also share
        // its colour.
        if (!_handles.TryGetValue(reference, out var picture))
            _handles[reference] = picture = inChest ? chest.ChestIconReference : new RewardIcon(SkinSwatch.IconOf(skin), SkinSwatch.ColorOf(skin));
        return new InitializeBattlePassRewardData(new LocalizedText0(nameKey), StaticText1.JustTheElement, 1, skin.Type, picture);
    }
}
