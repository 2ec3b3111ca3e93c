/*
 * Sells a skin for gold coins from a cell with a buy button and a cost label. Linking writes the
 * price, and refreshes and ownership changes recompute whether the button can be pressed. The
 * button's click goes through OnClicked, which charges the wallet before it unlocks and applies
 * the skin.
 */
using System.Globalization;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin bought with coins at the price its catalogue order holds.</summary>
public sealed class SkinSelectionBuyUnlockView : SkinSelectionBase
{
    public UiButton? BuyButton;
    public UiLabel? CostLabel;

    /// <summary>
    /// Reads 0 while no skin is linked.
    /// </summary>
    public int Price => _entity is { } e ? SkinService.UnlockValue(e) : 0;

    public override void OnCreated()
    {
        base.OnCreated();
        BuyButton?.AddClickListener(_ => OnClicked());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (CostLabel is not null) CostLabel.Text = Price.ToString(CultureInfo.InvariantCulture);
    }

    public override void RefreshView()
    {
        base.RefreshView();
        UpdateCurrency();
    }

    public void UpdateCurrency()
    {
        if (BuyButton is null) return;
        // A missing wallet counts as a balance of 0, so a skin priced at 50 leaves the button
        // disabled.
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        BuyButton.UiElement.IsEnabled = balance >= Price && !IsOwned;
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned || _entity is not { } entity) return;
        // The payment happens inside this condition, so everything below runs only once the coins
        // are gone.
        if (BackendService.Instance.GetWallet() is not { } wallet || !wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, Price)) return;
        entity.isSkinUnlocked = true;
        ApplySkin();
        PlayUnlockFlourish();
    }

    protected override void UpdateUnlockedDetails()
    {
        BuyButton?.SceneObject.SetActive(!IsOwned);
        UpdateCurrency();
    }
}
