/*
 * Drives a day button that is clicked directly and only requests its reward, leaving the payout to
 * the calendar. Init links it to its day's entity, and linking hooks up the click; the look
 * follows on the first frame and is worked out again when the day is awarded. CheckAvailability
 * chooses the state from the streak and the awarded flag, and the Set methods express it through
 * Button.IsInteractable, which is what keeps locked and collected days from being clicked, and
 * through the shared _pulse tween.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>
/// The calendar module's own day button: locked until the streak reaches its day, then pulsing while the day can be
/// collected, then collected. A click collects the day; the calendar grants it in its next pass.
/// </summary>
public sealed class DailyRewardButtonView : DailyRewardButtonBaseView
{
    public SceneObject? Locked;
    public SceneObject? Unloacked;
    public UiLabel? DayLabel;
    public UiLabel? RewardLabel;
    public UiImage? Background;
    public UiButton? Button;
    public Color LockedColor = UiPalette.MutedLight;
    public Color UnlockedColor = UiPalette.Gold;

    private Tween? _pulse;

    public override void Init() => LinkToOwnDay();

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Removing before adding keeps a single handler however often the button is linked, so one
        // click collects once.
        Button?.RemoveClickListener(OnClicked);
        Button?.AddClickListener(OnClicked);
    }

    public override void CheckAvailability()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        if (DayLabel is not null) DayLabel.Text = texts.DailyRewardDayLabel((DayOffset + 1).ToString(CultureInfo.InvariantCulture));
        if (RewardLabel is not null) RewardLabel.Text = DailyRewardsService.RewardOfDay(contexts, DayOffset)?.Label ?? "";
        // A day is reached when its 0-based offset is below the streak: with a streak of 1 only
        // offset 0 is open.
        if (DayOffset >= contexts.gameState.DailyRewardStreakOrDefault(0)) SetLocked();
        else if (_linkedEntity is { isDailyRewardAwarded: true }) SetCollected();
        else
        {
            // SetLocked also turns the button off, so SetCollectable must run after it to turn it
            // back on.
            SetLocked();
            SetCollectable();
        }
    }

    private void SetLocked()
    {
        UiTweens.KillAndClear(ref _pulse);
        if (Background is not null) Background.Color = LockedColor;
        Locked?.SetActive(true);
        Unloacked?.SetActive(false);
        DayLabel?.SceneObject.SetActive(true);
        if (Button is not null) Button.IsInteractable = false;
    }

    private void SetCollectable()
    {
        if (Button is not null) Button.IsInteractable = true;
        if (DayLabel is not null && _contexts is { } contexts)
        {
            DayLabel.SceneObject.SetActive(true);
            DayLabel.Text = contexts.app.Texts().DailyRewardClaimGift;
        }
        UiTweens.KillAndClear(ref _pulse);
        // The pulse scales the Button's own transform, not this view's, so without a Button the
        // day keeps its label but does not pulse.
        if (Button is null) return;
        var transform = Button.Transform;
        _pulse = transform.DOScale(new Vector3(1.2f, 1.2f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this).OnKill(() => transform.LocalScale = Vector3.One);
    }

    private void SetCollected()
    {
        UiTweens.KillAndClear(ref _pulse);
        if (Background is not null) Background.Color = UnlockedColor;
        Locked?.SetActive(false);
        Unloacked?.SetActive(true);
        if (Button is not null) Button.IsInteractable = false;
    }

    private void OnClicked(UiButtonBase button) => CollectReward();

    public override void CollectReward()
    {
        // There is no state check here: a direct call marks the linked day whatever its look, and
        // does nothing when no day is linked.
        if (_linkedEntity is { } day) day.isDailyRewardCollected = true;
    }

    public override void Release()
    {
        // The handler and the endless pulse go before the base unlinks the day; the base Link also
        // comes through here when the button already holds a day.
        Button?.RemoveClickListener(OnClicked);
        UiTweens.KillAndClear(ref _pulse);
        base.Release();
    }
}
