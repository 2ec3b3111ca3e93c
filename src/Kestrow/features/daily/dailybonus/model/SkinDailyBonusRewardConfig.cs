using System.Numerics;
using Kestrow;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>
/// A skin, unlocked and selected when collected; a skin the player already owns at initialisation turns the card into
/// its fallback for good (its <see cref="Type"/> still answers <see cref="RewardType.Skin"/>).
/// </summary>
public sealed class SkinDailyBonusRewardConfig(DailyBonusRewardConfig fallback) : DailyBonusRewardConfig
{
    private DailyBonusRewardConfig _fallback = fallback;
    private SkinData? _skin;
    private string _icon = GameIcons.Car;
    private bool _useFallback;

    public override RewardType Type => RewardType.Skin;

    public override string Id => _useFallback || _skin is null ? _fallback.Id : _skin.Id;

    public override string Icon => _useFallback || _skin is null ? _fallback.Icon : _icon;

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
        _icon = SkinSwatch.IconOf(_skin);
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
