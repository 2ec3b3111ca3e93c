/*
 * Offers a skin for a store purchase and follows its price and ownership through the linked
 * entity. Link subscribes to price changes and Unlink must undo that. A click only starts the
 * purchase; the flourish waits for OnSkinUnlocked.
 */
using Kestrow.Monetization;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin sold in the store: shows its price text and starts the purchase; the store's grant unlocks it.</summary>
public sealed class SkinSelectionPurchaseUnlockView : SkinSelectionBase, ISkinPurchasePriceListener
{
    public const string Trigger = "skin_menu";

    public UiLabel? Price;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddSkinPurchasePriceListener(this);
        // A price set before linking is copied here, as the listener reports only later changes.
        if (entity.hasSkinPurchasePrice && Price is not null) Price.Text = entity.skinPurchasePrice.Value;
    }

    public override void Unlink()
    {
        // Runs before base.Unlink while the entity is still at hand; a destroyed entity, or one
        // without the listener component, is skipped.
        if (_entity is { isEnabled: true, hasSkinPurchasePriceListener: true } entity) entity.RemoveSkinPurchasePriceListener(this);
        base.Unlink();
    }

    public void OnSkinPurchasePrice(GameEntity entity, string value)
    {
        if (Price is not null) Price.Text = value;
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned || Data is not { } data || !IapService.HasInstance) return;
        // The result is discarded, so nothing after this call may assume the purchase succeeded.
        _ = IapService.Instance.BuyProduct(data.IapProduct, Trigger);
    }

    public override void OnSkinUnlocked(GameEntity entity)
    {
        base.OnSkinUnlocked(entity);
        if (entity.isSkinUnlocked) PlayUnlockFlourish(unlockedLook: false);
    }

    protected override void UpdateUnlockedDetails() => Price?.SceneObject.SetActive(!IsOwned);
}
