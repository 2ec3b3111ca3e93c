/*
 * Shows the loot of a claimed daily tier and pays it when the claim button is pressed. Link picks
 * the tier's reward from the quests entity the popup targets and stores the amounts; Show plays
 * the entrance and unlocks the button at ClaimAt; Claim pays the stored amounts, sends the
 * tracking events and closes the popup after a delay. Link must run before Claim, which works only
 * with what it stored. OnDestroyed stops the tweens, the delayed close among them.
 */
using System.Globalization;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The loot of a claimed daily tier while gumball tickets are on ("DailyQuestLootNewPopup"): today's coins, tickets
/// and tokens, granted on the claim button. Its entrance: the gift punches, then the title, the subtitle, the rewards
/// and the claim button each fade in as they rise 50 units to their places; the button can be pressed from 0.8 s.
/// </summary>
public sealed class DailyQuestLootPopupNewView : ModalUiPopup, IModalDelegate
{
    public const float ClaimAt = 0.8f;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiImage? Gift;
    public UiButtonBase? ClaimButton;
    public SceneObject? RewardsGroup;
    public SceneObject? CoinsParent;
    public SceneObject? TicketsParent;
    public SceneObject? TokensParent;
    public UiLabel? CoinsLabel;
    public UiLabel? TicketsLabel;
    public UiLabel? TokensLabel;
    public Color[] Gifts = [UiPalette.Accent, UiPalette.Coral, UiPalette.Gold];

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;
    /// <summary>
    /// Fixed in Link, so Claim pays the amounts the labels show.
    /// </summary>
    private int _givenCoins;
    private int _givenTickets;
    private int _givenTokens;
    private int _lootLevel;
    private int _starsNeeded;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Without both the loot index and the group's rewards there is no tier to read, and
        // nothing is filled in.
        if (!entity.hasTargetQuests || entity.targetQuests.Value is not { hasDailyQuestLoot: true, hasQuestsGroupRewards: true } quests) return;
        // A loot value of 5 with three rewards gives 2, the last tier. The array must not be
        // empty, as Math.Clamp throws when the upper bound is -1.
        _lootLevel = Math.Clamp(quests.dailyQuestLoot.Value, 0, quests.questsGroupRewards.Value.Length - 1);
        var reward = quests.questsGroupRewards.Value[_lootLevel];
        if (Gift is not null) Gift.Color = Gifts[Math.Clamp(_lootLevel, 0, Gifts.Length - 1)];
        _givenCoins = DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax);
        _givenTickets = reward.Tickets;
        _givenTokens = reward.Tokens;
        Show(CoinsParent, CoinsLabel, _givenCoins);
        Show(TicketsParent, TicketsLabel, _givenTickets);
        Show(TokensParent, TokensLabel, _givenTokens);
        var stars = contexts.config.dailyQuests.Stars;
        // Used for tracking only; a tier without a star threshold reports 0.
        _starsNeeded = _lootLevel < stars.Length ? stars[_lootLevel] : 0;
    }

    private static void Show(SceneObject? parent, UiLabel? label, int amount)
    {
        // A zero amount hides the whole part; its label is still written.
        parent?.SetActive(amount > 0);
        if (label is not null) label.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var rewards = RewardsGroup?.GetOrAddComponent<CanvasGroup>();
        var claim = ClaimButton as UiButton;
        if (!_remembered)
        {
            // The authored places, taken once: a pooled popup shown again starts from them, not from where it was left.
            _entrance.Remember(Title, Subtitle, ClaimButton, rewards);
            _remembered = true;
        }
        var sequence = _entrance.Begin();
        sequence.SetTarget(this);
        // Claim hides the button, so a reused popup has to bring it back before the fade.
        ClaimButton?.SceneObject.SetActive(true);
        _entrance.HideTitlesAndContinue(Title, Subtitle, claim);
        _entrance.Lower(rewards);
        if (rewards is not null) rewards.Alpha = 0;
        // Locked through the entrance until the callback at 0.8 s, the moment the button's own
        // fade starts.
        if (ClaimButton is not null) ClaimButton.IsInteractable = false;
        if (Gift is not null) sequence.Insert(0, PunchScale.Play(Gift.SceneObject.Transform, new System.Numerics.Vector3(0.2f, 0.2f, 0.2f), 0.3f, 0, 1f));
        _entrance.FadeIn(0.3f, Title?.Label);
        _entrance.MoveBack(0.3f, Title);
        _entrance.FadeIn(0.4f, Subtitle?.Label);
        _entrance.MoveBack(0.4f, Subtitle);
        _entrance.FadeIn(0.6f, rewards);
        _entrance.MoveBack(0.6f, rewards);
        _entrance.FadeIn(ClaimAt, claim);
        _entrance.MoveBack(ClaimAt, ClaimButton);
        sequence.InsertCallback(ClaimAt, () =>
        {
            if (ClaimButton is not null) ClaimButton.IsInteractable = true;
        });
    }

    public void AddListeners() => ClaimButton?.AddClickListener(Claim);

    public void RemoveListeners() => ClaimButton?.RemoveAllClickListeners();

    public void Claim(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        // Hidden before anything is paid, so a second press cannot grant the loot twice.
        button.SceneObject.SetActive(false);
        var tracking = Tracking.Instance;
        if (_givenCoins > 0)
        {
            // The coins are collected before the wallet is asked, so the tracked balance is read
            // after the grant; without a wallet it is 0.
            contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, Positions.Of(CoinsParent), _givenCoins);
            tracking?.TrackCurrencyReceived("daily_task", _givenCoins, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0, "",
                CurrencyTrackingExtension.SoftCurrency);
        }
        // Without a ticket entity nothing is added, animated or tracked for the tickets.
        if (_givenTickets > 0 && contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
        {
            // One sum serves both the stored amount and the tracked balance, so the two agree.
            var balance = RewardMath.Add(tickets.SecondaryCurrencyAmountOrDefault(0), _givenTickets);
            tickets.ReplaceSecondaryCurrencyAmount(balance);
            contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.GachaTicket, Positions.Of(TicketsParent), _givenTickets);
            tracking?.TrackCurrencyReceived("daily_task", _givenTickets, balance, "tickets", CurrencyTrackingExtension.SoftCurrency);
        }
        // Tokens follow the tickets' path, but their tracking id comes from the currency
        // definition and is empty without one.
        if (_givenTokens > 0 && contexts.GetTokenEntity() is { } token)
        {
            var balance = RewardMath.Add(token.SecondaryCurrencyAmountOrDefault(0), _givenTokens);
            token.ReplaceSecondaryCurrencyAmount(balance);
            contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Token, Positions.Of(TokensParent), _givenTokens);
            tracking?.TrackCurrencyReceived("daily_task", _givenTokens, balance, token.hasSecondaryCurrencyDefinition ? token.secondaryCurrencyDefinition.Value.TrackingId : "",
                CurrencyTrackingExtension.SoftCurrency);
        }
        // Sent for the claim as a whole, even if the amounts were all zero.
        tracking?.TrackDailyTaskRewardClaim(_lootLevel, _starsNeeded, contexts.game.isParkingPermitBattlePassAvailable ? "battlepass" : "normal");
        // Leaves the popup up for two seconds after the grant before it closes. The target ties
        // the call to this view, so KillTweens ends it if the popup is destroyed sooner.
        UiTweens.Manager.DelayedCall(2f, () =>
        {
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        }).SetTarget(this);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _entrance.Kill();
        this.KillTweens();
        base.OnDestroyed(entity);
    }
}
