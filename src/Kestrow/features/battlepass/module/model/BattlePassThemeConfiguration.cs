using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Iap.Model;
using Platform.UI;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>
/// The look, texts, notifications and store products of a pass. Its popup operations name the assets the service
/// opens; a game theme overrides them. The two products are named by catalogue name and found in the purchase
/// catalogue on first use.
/// </summary>
public abstract class BattlePassThemeConfiguration
{
    public string EarnMoreTokensKey = "BattlePass.Notifications.EarnMoreTokens";
    public string AlreadyClaimedKey = "BattlePass.Notifications.AlreadyClaimed";
    public string BattlePassProgressMaxLevel = "BattlePass.ProgressMaxLevel";
    public string TimeLeftLoca = "BattlePass.TimeLeft";
    public string EventEndedLoca = "BattlePass.EventEnded";
    public List<BattlePassNotifications> NotificationsList = new();

    /// <summary>Sprite of the pass's token; without one, a token picture keeps its template's look.</summary>
    public Sprite? ThemeCurrencySprite;

    /// <summary>Shows the pass's token sprite on an image, in the sprite's own colour (the image's alpha kept).</summary>
    public void ApplyTokenSprite(Image image)
    {
        if (ThemeCurrencySprite is not { } sprite || ReferenceEquals(image.Sprite, sprite)) return;
        image.Sprite = sprite;
        image.Color = Color.White.WithAlpha(image.Color.A);
    }

    /// <summary>Catalogue name of the get-all-rewards product.</summary>
    public string GetAllRewardsIapProductName = "";

    /// <summary>Catalogue name of the tokens-booster product.</summary>
    public string TokensBoosterIapProductName = "";

    public string SkinPageHeaderKey = "";

    private BattlePassGetAllRewardsIapProduct? _getAllRewardsIapProduct;
    private ScriptableIapProduct? _tokensBoosterIapProduct;

    public virtual string IntroPopup => "BattlePassIntroPopup";

    public virtual string MainScreenPopup => "BattlePassMainScreen";

    public virtual string OfferPopup => "BattlePassOfferPopup";

    public virtual string TokensBoosterPopup => "BattlePassTokensBoosterPopup";

    public virtual string IapSuccessPopup => "BattlePassIapSuccessPopup";

    [JsonIgnore]
    public abstract SkinUnlockType SkinUnlockType { get; }

    public virtual string CarCoinAsset => "Coin";

    [JsonIgnore]
    public BattlePassGetAllRewardsIapProduct? GetAllRewardsIapProduct
    {
        get => _getAllRewardsIapProduct ??= FindProduct(GetAllRewardsIapProductName) as BattlePassGetAllRewardsIapProduct;
        set => _getAllRewardsIapProduct = value;
    }

    [JsonIgnore]
    public ScriptableIapProduct? TokensBoosterIapProduct
    {
        get => _tokensBoosterIapProduct ??= FindProduct(TokensBoosterIapProductName);
        set => _tokensBoosterIapProduct = value;
    }

    public string? GetAllRewardsIapProductId => GetAllRewardsIapProduct?.StoreId;

    public string? TokensBoosterIapProductId => TokensBoosterIapProduct?.StoreId;

    private static ScriptableIapProduct? FindProduct(string name)
    {
        if (string.IsNullOrEmpty(name) || Contexts.sharedInstance.config is not { hasAppConfig: true } config) return null;
        return config.app.ScriptableProducts.Find(p => string.Equals(p.ProductName, name, StringComparison.Ordinal));
    }
}
