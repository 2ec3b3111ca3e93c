using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The life store: one life for a rewarded video, or the refill product from the store. At five lives (a fixed five,
/// whatever the maximum) it says it is full and the video is off.
/// </summary>
public class LifeStorePopupView : ModalUiPopup, IModalDelegate, IAnyLifeListener
{
    public const string TemplateName = "LifeStorePopup";
    public const int FullAt = 5;

    public UiButton? GetButton;
    public UiButton? FillButton;
    public UiLabel? FullLabel;
    public UiLabel? PriceLebel;
    public CanvasGroup? LifeCanvas;
    public UiButtonBase? Close;

    /// <summary>The refill product's catalogue name in the app configuration.</summary>
    public string LiveIapProduct = "LifeRefill";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLifeListener(this);
        if (contexts.game.hasLife) OnAnyLife(contexts.game.lifeEntity, contexts.game.life.Value);
        GetButton?.Refresh();
        if (PriceLebel is not null)
            PriceLebel.Text = Product(contexts) is { } product && contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
    }

    private ScriptableIapProduct? Product(Contexts contexts) =>
        contexts.config.hasAppConfig ? contexts.config.app.ScriptableProducts.FirstOrDefault(p => p is LifeScriptableIapProduct && p.ProductName == LiveIapProduct) : null;

    public void OnAnyLife(GameEntity entity, int value)
    {
        var full = value >= FullAt;
        FullLabel?.SceneObject.SetActive(full);
        if (LifeCanvas is not null) LifeCanvas.Alpha = full ? 0f : 1f;
        if (GetButton is null) return;
        GetButton.Style = full ? UiButtonStyle.Button : UiButtonStyle.Accent2;
        GetButton.IsInteractable = !full;
        GetButton.Refresh();
    }

    public virtual void AddListeners()
    {
        GetButton?.AddClickListener(Get);
        FillButton?.AddClickListener(Fill);
        Close?.AddClickListener(_ => CloseAtOnce());
    }

    public virtual void RemoveListeners()
    {
        GetButton?.RemoveAllClickListeners();
        FillButton?.RemoveAllClickListeners();
        Close?.RemoveAllClickListeners();
    }

    /// <summary>A watched video gives one life; at five or more the recharge stops. A failed video only frees the button.</summary>
    public void Get(UiButtonBase button)
    {
        if (_contexts is not { } contexts || GetButton is null) return;
        GetButton.IsInteractable = false;
        LevelFlow.RewardedVideo(new AdCallParameters("life", "get_life"), () =>
        {
            var game = contexts.game;
            if (game.hasLife)
            {
                game.ReplaceLife(game.life.Value + 1);
                if (game.life.Value > FullAt - 1 && game.hasLifeTimer) game.RemoveLifeTimer();
            }
            Release(game);
        }, () => Release(contexts.game));
    }

    /// <summary>The button comes back unless the lives are full meanwhile.</summary>
    private void Release(GameContext game)
    {
        if (GetButton is null) return;
        GetButton.IsInteractable = !game.hasLife || game.life.Value < FullAt;
    }

    /// <summary>Buys the refill; the purchase grants it.</summary>
    public void Fill(UiButtonBase button)
    {
        if (_contexts is { } contexts && Product(contexts) is { } product && contexts.app.hasIapService)
            _ = contexts.app.iapService.Value.BuyProduct(product, "life_store");
    }
}
