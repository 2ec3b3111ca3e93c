/*
 * Shows one calendar day and starts the visible payout when it is collected. Init looks up the
 * day's entity and links to it; CheckAvailability then derives the look from the streak and the
 * entity's awarded flag, at link, on the first frame and again on award. The three Set methods it
 * picks from share _isCollectible, which gates CollectReward, and _claimTween, the pulse that has
 * to be killed whenever the look changes or the day is released.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>
/// A day of the calendar: locked until the streak reaches it, then pulsing while it can be collected, then collected
/// (the newest collected day with its "just now" look).
/// </summary>
public sealed class CustomDailyRewardButtonView : DailyRewardButtonBaseView
{
    public SceneObject? Locked;
    public SceneObject? Unlocked;
    public SceneObject? UnlockedNow;
    public UiLabel? DayLabel;
    public UiLabel? RewardLabel;
    public UiImage? Background;
    public Color LockedColor = UiPalette.MutedLight;
    public Color UnlockedColor = UiPalette.Gold;

    private bool _isCollectible;
    /// <summary>
    /// Loops without end, so only a kill stops it; the kill callback also puts the scale back to 1.
    /// </summary>
    private Tween? _claimTween;

    public bool IsCollectible => _isCollectible;

    public override void Init() => LinkToOwnDay();

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Its look at once, so the screen's claim button reads right from its first frame.
        CheckAvailability();
    }

    public override void CheckAvailability()
    {
        // The first-frame check also runs on a button whose day was not found, and it has nothing
        // to read yet.
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        if (DayLabel is not null) DayLabel.Text = texts.DailyRewardDayLabel((DayOffset + 1).ToString(CultureInfo.InvariantCulture));
        var reward = DailyRewardsService.RewardOfDay(contexts, DayOffset);
        if (RewardLabel is not null)
            RewardLabel.Text = reward is CoinReward coins ? texts.DailyRewardCoinBonusLabel(coins.Amount.ToString(CultureInfo.InvariantCulture)) : reward?.Label ?? "";
        // The streak counts the days reached while DayOffset starts at 0: a streak of 3 opens
        // offsets 0 to 2 and leaves 3 locked. Offset 2 is then the newest, since 3 == 2 + 1, and
        // gets the "just now" look once awarded.
        var streak = contexts.gameState.DailyRewardStreakOrDefault(0);
        if (DayOffset >= streak) SetLocked();
        else if (_linkedEntity is { isDailyRewardAwarded: true }) SetCollected(streak == DayOffset + 1);
        else
        {
            // SetLocked lays down the base look, with the gift mark on and both collected marks
            // off; SetCollectable changes only the flag, the label and the pulse, so it has to
            // come second.
            SetLocked();
            SetCollectable();
        }
    }

    public void SetLocked()
    {
        UiTweens.KillAndClear(ref _claimTween);
        if (Background is not null) Background.Color = LockedColor;
        Locked?.SetActive(true);
        Unlocked?.SetActive(false);
        UnlockedNow?.SetActive(false);
        DayLabel?.SceneObject.SetActive(true);
        _isCollectible = false;
    }

    public void SetCollectable()
    {
        _isCollectible = true;
        if (DayLabel is not null && _contexts is { } contexts)
        {
            DayLabel.SceneObject.SetActive(true);
            // Replaces the day number that CheckAvailability wrote just before.
            DayLabel.Text = contexts.app.Texts().DailyRewardClaimGift;
        }
        // Killing first resets the scale, so the new pulse starts from 1 and two tweens never
        // drive the same transform.
        UiTweens.KillAndClear(ref _claimTween);
        var transform = Transform;
        _claimTween = transform.DOScale(new Vector3(1.1f, 1.1f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this).OnKill(() => transform.LocalScale = Vector3.One);
    }

    public void SetCollected(bool collectedNow)
    {
        UiTweens.KillAndClear(ref _claimTween);
        if (Background is not null) Background.Color = UnlockedColor;
        Locked?.SetActive(false);
        UnlockedNow?.SetActive(false);
        // A button without an UnlockedNow mark falls back to the ordinary collected mark.
        if (collectedNow && UnlockedNow is not null) UnlockedNow.SetActive(true);
        else Unlocked?.SetActive(true);
        _isCollectible = false;
    }

    /// <summary>Claims a collectible day: the calendar grants it in the next pass; coins are credited here, flying from the button.</summary>
    public override void CollectReward()
    {
        if (!_isCollectible || _contexts is not { } contexts || _linkedEntity is not { } day) return;
        // This flag is the request to the calendar and is set before the reward is looked up, so a
        // day with no known reward is still requested.
        day.isDailyRewardCollected = true;
        if (DailyRewardsService.RewardOfDay(contexts, DayOffset) is not { } reward) return;
        var position = SceneObject.RectTransform().ScreenRect.Center;
        switch (reward)
        {
            case CoinReward coins:
                contexts.game.CollectCurrencyAt(position, coins.Amount);
                break;
            case TicketReward tickets:
                contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.GachaTicket, position, tickets.Amount);
                break;
            case SkinReward skin:
                // Nothing flies while a "Car" skin of the Money unlock type is still locked. With
                // none left, one ticket flies if the gumball machine is enabled, otherwise
                // FallbackAmount of currency.
                if (SkinService.GetLockedSkins("Car", SkinUnlockType.Money).Length > 0) break;
                if (DailyRewardsScreens.GumballMachineEnabled(contexts))
                    contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.GachaTicket, position, 1);
                else contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, position, skin.FallbackAmount);
                break;
        }
        // Blocks a second payout if this is called again before the award refreshes the look.
        _isCollectible = false;
    }

    public override void Release()
    {
        UiTweens.KillAndClear(ref _claimTween);
        base.Release();
    }
}
