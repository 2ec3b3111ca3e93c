/*
 * Sells a skin for gold at a price looked up by the skin's type, not held by the skin itself.
 * Linking makes sure a price label exists and is among the view's locked elements, so the view's
 * state changes show and hide it. A click takes the coins, then unlocks and applies the skin.
 */
using System.Numerics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A coin-shop skin: a tap buys it at its type's price when the player can pay, and selects it.</summary>
public sealed class SkinSelectionMoneyUnlockView : SkinSelectionBase
{
    public UiLabel? PriceLabel;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        PriceLabel ??= View?.SceneObject is { } obj
            ? UiKit.Label(obj.Transform, "Price", new Vector2(0.5f, 0.5f), new Vector2(260, 44), new Vector2(0, -90), UiLabelStyle.PopupCopy, null, "")
            : null;
        // The Contains check keeps a cell that is linked again from adding its label twice.
        if (PriceLabel is not null && View is not null && !View.LockedElements.Contains(PriceLabel.SceneObject)) View.LockedElements = [.. View.LockedElements, PriceLabel.SceneObject];
        base.Link(contexts, entity);
    }

    /// <summary>
    /// Null when the cell is unlinked or no cost entity exists for the type; the label is then
    /// blank and a click buys nothing.
    /// </summary>
    public int? Price => _contexts is { } c && Data is { } data ? c.game.GetEntityWithSkinCost(data.Type)?.skinCost.Value : null;

    protected override void UpdateUnlockedDetails()
    {
        if (PriceLabel is not null) PriceLabel.Text = Price?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned || _entity is not { } entity || Price is not { } price) return;
        // The coins are taken first: a refused payment grants nothing.
        if (BackendService.Instance.GetWallet() is not { } wallet || !wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, price)) return;
        entity.isSkinUnlocked = true;
        ApplySkin();
        PlayUnlockFlourish();
    }
}
