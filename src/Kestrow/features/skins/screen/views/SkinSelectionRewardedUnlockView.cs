using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin won by watching a rewarded video; a video that does not pay out changes nothing.</summary>
public sealed class SkinSelectionRewardedUnlockView : SkinSelectionBase
{
    public UiButton? BuyButton;

    public override void OnCreated()
    {
        base.OnCreated();
        BuyButton?.AddClickListener(_ => OnClicked());
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned) return;
        UnlockForVideo(new AdCallParameters("skin", "skin_unlock_rewarded"));
    }

    protected override void UpdateUnlockedDetails() => BuyButton?.SceneObject.SetActive(!IsOwned);
}
