/*
 * Fills the tile in one pass from the config's mapping for the reward's type. It listens to
 * nothing, so a changed reward needs another Setup.
 */
using System.Globalization;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>One reward tile of an offer: its icon (the skin's colour for a skin) and "+amount" for an item.</summary>
public sealed class SimpleRewardView : SceneComponent
{
    public UiImage? IconImage;
    public UiLabel? Label;

    public PermitRewardData? Data { get; private set; }

    public void Setup(Contexts contexts, PermitRewardData data)
    {
        Data = data;
        var mapping = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitMappings.FirstOrDefault(m => m.Type == data.Type) : null;
        if (IconImage is not null)
        {
            // A missing config, mapping or icon name falls back to the car icon.
            IconImage.Image.Icon = mapping?.Icon is { Length: > 0 } icon ? icon : GameIcons.Car;
            // A skin whose entity or data is not found takes the mapping's colour like an item,
            // then the accent.
            IconImage.Color = SkinHelper.IsSkin(data.Type) && contexts.game.GetEntityWithSkinId(data.RewardId) is { hasSkinData: true } skin
                ? SkinSwatch.ColorOf(skin.skinData.Value) : mapping?.Color ?? UiPalette.Accent;
        }
        // An amount of 5 reads "+5"; 0, a negative amount or a skin leaves the label empty.
        if (Label is not null) Label.Text = data.Amount < 1 || SkinHelper.IsSkin(data.Type) ? "" : "+" + data.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
