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
    public UiLabel? _indexLabel;
    public SceneObject? _bottomBar;
    public SceneObject? _topBar;
    /// <summary>The filled part of each bar: it spans from the bar's bottom up to its maximum anchor.</summary>
    public RectTransform? _topBarGreen;
    public RectTransform? _bottomBarGreen;
    public RectTransform? _dayNumberParent;

    public void Setup(Contexts contexts, DailyBonusEntity day)
    {
        var index = day.rewardIndex.Value;
        if (_indexLabel is not null) _indexLabel.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        _topBar?.SetActive(index < DailyBonusService.RewardCount(contexts) - 1);
        _bottomBar?.SetActive(index > 0);
    }

    public Tween AnimateTopBar() => Fill(_topBarGreen);

    public Tween AnimateBottomBar() => Fill(_bottomBarGreen);

    private static Tween Fill(RectTransform? bar) =>
        bar is null
            ? UiTweens.Manager.Virtual(0f, 1f, 0.5f, _ => { })
            : bar.DOAnchorMax(new Vector2(0.5f, 1f), 0.5f).SetEase(Ease.Linear).SetTarget(bar);

    public Tween AnimateDayNumberPing() =>
        _dayNumberParent is null ? UiTweens.Manager.Virtual(0f, 1f, 0.25f, _ => { }) : PunchScale.Play(_dayNumberParent.Transform, new Vector3(0.1f, 0.1f, 0), 0.25f, 0, 1);
}
