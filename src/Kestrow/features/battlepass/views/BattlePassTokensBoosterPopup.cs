using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Monetization;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The token booster's offer: how long it lasts and how much it multiplies, its price and its buy button.</summary>
public sealed class BattlePassTokensBoosterPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? _buyButton;
    public UiLabel? _priceLabel;
    public BattlePassTokensBoosterCountdown? _countdown;
    public BattlePassTokensBoosterTag? _boosterTag;
    /// <summary>Its asset names the description's format (a localisation key with "hours" and "multiplier").</summary>
    public UiLabel? _description;

    private BattlePassEntity? _battlePassEntity;
    private string? _descriptionString;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, nameof(BattlePassTokensBoosterPopup));
        if (_battlePassEntity is not { } pass) return;
        if (_countdown is not null)
        {
            // The offer shows the whole duration as if it were the time left, until a running booster's countdown changes.
            var duration = pass.battlePassConfig.Value.TokensBoosterDurationSeconds;
            _countdown.Setup(pass);
            _countdown.OnAnyBattlePassTokensBoosterCountdown(pass, duration);
            // The booster's clock shows only the hours within a day, so a whole day would read "00:00h": the duration
            // on offer is written in days and hours instead.
            if (_countdown.TimeRemaining is { } label) label.Text = BattlePassTexts.PassCountdown(duration);
        }
        // The tag always shows what the booster on offer multiplies by, whether or not one runs now.
        if (_boosterTag is not null)
        {
            if (_boosterTag.MultiplierText is { } tagText) tagText.Text = "x" + BattlePassTexts.Number(BattlePassTokensBoosterIapProduct.Multiplier(pass.battlePassConfig.Value));
            _boosterTag.Setup(pass);
        }
        _descriptionString = _description?.LocalizeTextKey;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_battlePassEntity is not { } pass || _contexts is null) return;
        var config = pass.battlePassConfig.Value;
        var hours = TimeSpan.FromSeconds(config.TokensBoosterDurationSeconds).TotalHours.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var multiplier = BattlePassTexts.Number(BattlePassTokensBoosterIapProduct.Multiplier(config));
        if (_description is not null && _descriptionString is not null)
            _description.ShowOwnText(_contexts.app.Texts().Format(_descriptionString, ("hours", hours), ("multiplier", multiplier)));
        var productId = config.BattlePassThemeConfiguration.TokensBoosterIapProductId;
        _priceLabel?.ShowOwnText(IapService.HasInstance && productId is not null ? IapService.Instance.GetProductPrice(productId) : IapService.UnknownPrice);
    }

    public void ReleaseBuyButton()
    {
        if (_buyButton is not null) _buyButton.IsInteractable = true;
    }

    /// <summary>Closes the popup, once.</summary>
    public void Close()
    {
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }

    public void AddListeners() => _buyButton?.AddClickListener(OnClickOnPurchase);

    public void RemoveListeners() => _buyButton?.RemoveClickListener(OnClickOnPurchase);

    private void OnClickOnPurchase(UiButtonBase button)
    {
        if (_battlePassEntity?.battlePassConfig.Value.BattlePassThemeConfiguration.TokensBoosterIapProduct is not { } product) return;
        button.IsInteractable = false;
        _ = IapService.Instance.BuyProduct(product.ProductName, "battle_pass_iap_tokens_booster");
    }
}
