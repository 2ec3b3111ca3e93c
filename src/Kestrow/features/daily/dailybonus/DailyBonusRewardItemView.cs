using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>One card of the daily bonus, face down under its cover or showing its reward's icon and amount.</summary>
public sealed class DailyBonusRewardItemView : SceneComponent
{
    public CanvasGroup? CoverCanvasGroup;
    public SceneObject? CoverShine;
    public SceneObject? RewardParent;
    public UiImage? Icon;
    public UiLabel? Amount;
    public UiButtonBase? Button;

    /// <summary>The card that this view shows, once revealed.</summary>
    public DailyBonusRewardConfig? Reward { get; private set; }

    public bool IsCovered => CoverCanvasGroup is null || CoverCanvasGroup.Alpha > 0;

    public void SetCoverVisible(bool visible)
    {
        if (CoverCanvasGroup is not null) CoverCanvasGroup.Alpha = visible ? 1 : 0;
        CoverShine?.SetActive(visible);
        RewardParent?.SetActive(!visible);
    }

    public void SetReward(DailyBonusRewardConfig card)
    {
        Reward = card;
        if (Icon is not null)
        {
            Icon.Image.Icon = card.Icon;
            Icon.Image.Enabled = true;
        }
        SetText(card.GetText());
    }

    public void SetText(string text)
    {
        if (Amount is not null) Amount.Text = text;
    }

    public void SetIcon(string icon)
    {
        if (Icon is not null) Icon.Image.Icon = icon;
    }
}
