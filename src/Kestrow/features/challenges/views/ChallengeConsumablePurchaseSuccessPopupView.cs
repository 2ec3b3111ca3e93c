using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// Says what a consumable pack added: the consumable's name and icon and the units, brought in as the glass shop's
/// success popup brings its pack. Continue only closes it: the units are already in the balance and the level goes
/// on as its fail popup decided.
/// </summary>
public sealed class ChallengeConsumablePurchaseSuccessPopupView : ShopSuccessPopupView
{
    public new const string TemplateName = "ChallengeConsumable PurchaseSuccessPopup";

    public UiImage? ProductIconSmall;

    /// <summary>The units this popup announces.</summary>
    public int AddAmount => _amount;

    /// <summary>Opens the popup for <paramref name="amount"/> units of <paramref name="currency"/>.</summary>
    public static GameEntity Open(Contexts contexts, ICurrencyDefinition currency, int amount)
    {
        var popup = contexts.game.CreateGamePopup(TemplateName, false);
        popup.AddConsumablePurchaseSuccessData(currency, amount);
        return popup;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasConsumablePurchaseSuccessData) return;
        var data = entity.consumablePurchaseSuccessData;
        _amount = data.AddAmount;
        if (ProductTypeLabel is not null) ProductTypeLabel.Text = contexts.app.Texts()[data.Currency.LocaKey];
        if (AmountLabel is not null) AmountLabel.Text = ChallengeTemplates.Number(data.AddAmount);
        var icon = data.Currency.Icon?.Name;
        if (ProductIcon is not null && icon is not null) ProductIcon.Image.Icon = icon;
        if (ProductIconSmall is not null && icon is not null) ProductIconSmall.Image.Icon = icon;
    }

    public override void Continue(UiButtonBase button) => Close();

    public static SceneObject CreateTemplate()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<ChallengeConsumablePurchaseSuccessPopupView>(TemplateName, new Vector2(820, 980), UiPalette.CheerBand);
        var p = panel.Transform;
        view.Title = UiKit.PopupTitle(p, 60, 110, Localization.KeyIapSuccessTitle);
        // Behind the product a flare turns and a glow fades in, both about the product's centre.
        var flare = UiKit.Image(p, "Flare", new Vector2(0.5f, 1), new Vector2(330, 330), new Vector2(0, -365), UiPalette.Gold.WithAlpha(0.35f), 60, GameIcons.Burst);
        view.Flare = flare.SceneObject.OverlapsSiblings("the flare turns behind the product").RectTransform();
        view.Flare.Pivot = new Vector2(0.5f, 0.5f);
        view.Shine = UiKit.Image(p, "Shine", new Vector2(0.5f, 1), new Vector2(240, 240), new Vector2(0, -365), Color.FromHex("#FFF4CC"), 120);
        view.Shine.SceneObject.OverlapsSiblings("the glow lies behind the product").RectTransform().Pivot = new Vector2(0.5f, 0.5f);
        view.ProductIcon = UiKit.Image(p, "ProductIcon", new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -265), UiPalette.Coral, icon: GameIcons.ArrowRight);
        view.ProductTypeLabel = UiKit.PopupCopy(p, "ProductType", 560, 80, null, "");
        var amount = UiKit.Node(p, "Amount", new Vector2(0.5f, 1), new Vector2(300, 100), new Vector2(0, -690));
        view.RewardContainer = amount.RectTransform();
        view.ProductIconSmall = UiKit.Image(amount.Transform, "ProductIconSmall", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(10, 0), UiPalette.Coral, icon: GameIcons.ArrowRight);
        view.AmountLabel = UiKit.FixedLabel(amount.Transform, "AmountLabel", new Vector2(1, 0.5f), new Vector2(200, 90), Vector2.Zero, null, "", Label.BoldFont, 64, UiPalette.Ink);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(p, "Continue", 60, new Vector2(520, 150), UiButtonStyle.Accent1, "ChallengeConsumable.PurchaseSuccess.Continue"));
        popup.BackButton = view.ContinueButton;
        return root;
    }
}
