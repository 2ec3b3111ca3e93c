using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>One look of a track day: its number and the bars to the days before and after it.</summary>
public sealed class DailyBonusTrackItemState : SceneComponent
{
    public UiLabel? IndexLabel;
    public SceneObject? BottomBar;
    public SceneObject? TopBar;
    public UiImage? TopBarGreen;
    public UiImage? BottomBarGreen;
    public RectTransform? DayNumberParent;

    public void Setup(Contexts contexts, DailyBonusEntity day)
    {
        var index = day.rewardIndex.Value;
        if (IndexLabel is not null) IndexLabel.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        TopBar?.SetActive(index < DailyBonusService.RewardCount(contexts) - 1);
        BottomBar?.SetActive(index > 0);
    }

    public Tween AnimateTopBar() => Fill(TopBarGreen);

    public Tween AnimateBottomBar() => Fill(BottomBarGreen);

    private static Tween Fill(UiImage? bar) =>
        bar is null
            ? UiTweens.Manager.Virtual(0f, 1f, 0.5f, _ => { })
            : UiTweens.Manager.Virtual(bar.Image.FillAmount, 1f, 0.5f, v => bar.Image.FillAmount = v).SetEase(Ease.Linear).SetTarget(bar);

    public Tween AnimateDayNumberPing() =>
        DayNumberParent is null ? UiTweens.Manager.Virtual(0f, 1f, 0.25f, _ => { }) : PunchScale.Play(DayNumberParent.Transform, new Vector3(0.1f, 0.1f, 0), 0.25f, 0, 1);
}
