using System.Globalization;
using Kestrow;
using Kestrow.Views.Ui;

namespace ScavengerHunt.Views;

/// <summary>The bought pack: how many glasses it held; continue sends them flying to the hint button.</summary>
public sealed class ShopSuccessPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ScavengerHunt ShopSuccessPopup";

    public UiButton? ContinueButton;
    public UiLabel? AmountLabel;

    private int _amount;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasPurchaseSuccessData) return;
        _amount = entity.purchaseSuccessData.Value.Amount;
        if (AmountLabel is not null) AmountLabel.Text = "x" + _amount.ToString(CultureInfo.InvariantCulture);
    }

    public void AddListeners() => ContinueButton?.AddClickListener(_ => Continue());

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue()
    {
        if (_contexts is not { } contexts) return;
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        contexts.game.CreateEntity().AddScavengerHuntAnimateFlyingHint(_amount);
    }
}
