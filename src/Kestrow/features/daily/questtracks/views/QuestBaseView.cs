/*
 * Drives one quest card from the entity given to Link, which has to come before the drawing calls.
 * UpdateProgress wires the buttons, lets Setup write the texts and starts the fade; the fade's end
 * starts the bar's growth, and a bar that ends full calls CompleteQuest. CompleteQuest, SkipQuest
 * and GetQuest change the entity, hide the card and run UpdateProgress again after a short delay,
 * so one path draws the running and the completed state alike. The fade lives in _fade, while the
 * bar and the delayed calls are tied to the card as their tween target.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.QuestTracks.Views;

/// <summary>
/// One quest track's card on the level-complete popup: icon, description, progress and reward; its bar fills from the
/// progress before the level to the progress after it and completes the quest when full. A completed card shows the
/// track's countdown. Two video buttons skip the quest or exchange it.
/// </summary>
public class QuestBaseView : EngineView, IQuest, IQuestCooldownListener, IQuestRefreshListener
{
    public CanvasGroup? CanvasGroup;
    public UiImage? ProgressEarnedImage;
    public UiImage? ProgressImage;
    public UiImage? Icon;
    public QuestStatusView? QuestActive;
    public QuestStatusView? QuestDeactive;
    public SceneObject? CoinSource;
    public UiLabel? ProgressLabel;
    public UiLabel? DescriptionActiveLabel;
    public UiLabel? DescriptionDeactiveLabel;
    public UiLabel? RewardLabel;
    /// <summary>The reward's coin; the card's asset sets it, the code leaves it as it is.</summary>
    public UiImage? RewardImage;
    public UiButtonBase? SkipButton;
    public UiButtonBase? GetButton;

    /// <summary>
    /// The fade sequence in progress; it is killed before a new one starts, since two at once would
    /// both write the group's alpha.
    /// </summary>
    private Sequence? _fade;

    public GameEntity? Entity => _linkedEntity;

    /// <summary>Links the card to its track for good: it hears the track's countdown and its refresh.</summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        // Linked again (the popup set up once more): the listeners of the last link go first.
        if (_linkedEntity is not null) Unlink();
        base.Link(contexts, entity);
        entity.AddQuestCooldownListener(this);
        entity.AddQuestRefreshListener(this);
    }

    public override void Unlink()
    {
        // An entity that is no longer enabled is left alone, and a listener component is checked
        // for before the card is taken off it.
        if (_linkedEntity is { isEnabled: true } previous)
        {
            if (previous.hasQuestCooldownListener) previous.RemoveQuestCooldownListener(this);
            if (previous.hasQuestRefreshListener) previous.RemoveQuestRefreshListener(this);
        }
        base.Unlink();
    }

    public virtual void SetButtons(bool active)
    {
        SkipButton?.SceneObject.SetActive(active);
        GetButton?.SceneObject.SetActive(active);
    }

    public virtual void Hide()
    {
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
    }

    /// <summary>
    /// Read afresh at each use, and null when the entity is gone or carries no quest data, so the
    /// callers use it as their guard.
    /// </summary>
    private QuestDataComponent? Data => _linkedEntity is { isEnabled: true, hasQuestData: true } e ? e.questData : null;

    public virtual void Setup()
    {
        if (Data is not { } q || _contexts is not { } contexts || _linkedEntity is not { } entity) return;
        var texts = contexts.app.Texts();
        // Written before the completed check below, because the reward badge shows over both faces
        // of the card.
        if (RewardLabel is not null) RewardLabel.Text = texts.QuestsRewardLabel(q.Reward.ToString(CultureInfo.InvariantCulture));
        QuestActive?.UpdateStatus(!entity.isQuestCompleted);
        QuestDeactive?.UpdateStatus(entity.isQuestCompleted);
        if (entity.isQuestCompleted) return;
        if (Icon is not null && q.Icon is not null) Icon.Image.Icon = q.Icon.Icon;
        // The shown count stops at the goal: 12 collected of 10 reads as 10 of 10.
        if (ProgressLabel is not null) ProgressLabel.Text = texts.QuestsProgress(Math.Min(q.GoalAmount, q.CurrentAmount).ToString(CultureInfo.InvariantCulture), q.GoalAmount.ToString(CultureInfo.InvariantCulture));
        if (DescriptionActiveLabel is not null) DescriptionActiveLabel.Text = texts.QuestsDescription(q.Description ?? "");
    }

    /// <summary>The bar's fraction after the level and before it.</summary>
    public static (float After, float Before) Fractions(QuestDataComponent q) =>
        q.GoalAmount <= 0 ? (1, 1) : (Math.Min(1, (float)q.CurrentAmount / q.GoalAmount), Math.Min(1, (float)(q.CurrentAmount - q.EarnedAmount) / q.GoalAmount));

    public virtual void UpdateProgress()
    {
        // UpdateProgress runs again after each completion, skip, exchange and refresh; without
        // this removal one click would call its handler several times.
        SkipButton?.RemoveAllClickListeners();
        GetButton?.RemoveAllClickListeners();
        SkipButton?.AddClickListener(Skip);
        GetButton?.AddClickListener(Get);
        if (Data is not { } q || _linkedEntity is not { } entity) return;
        // With a goal of 10, 7 collected and 3 of them earned in this level, progress is 0.7 and
        // before is 0.4. A goal of 0 gives 1 for both, which counts as full.
        var (progress, before) = Fractions(q);
        Setup();
        if (entity.isQuestCompleted)
        {
            if (ProgressImage is not null) ProgressImage.Image.FillAmount = 1;
            if (ProgressEarnedImage is not null) ProgressEarnedImage.Image.FillAmount = 0;
        }
        else
        {
            // The accent bar starts at the old progress and the earned bar stands at the new one,
            // so the difference shows as this level's gain. Max keeps the start at 0 when more was
            // earned than the current amount holds.
            if (ProgressImage is not null) ProgressImage.Image.FillAmount = Math.Max(0, before);
            if (ProgressEarnedImage is not null) ProgressEarnedImage.Image.FillAmount = progress;
        }
        UiTweens.KillAndClear(ref _fade);
        _fade = UiTweens.Sequence().SetTarget(this);
        // The delay staggers the cards by track: 0, 0.2 and 0.4 seconds for indexes 0, 1 and 2.
        if (CanvasGroup is not null) _fade.Append(CanvasGroup.DOFade(1, 0.75f).SetDelay(0.2f * q.CategoryIndex));
        _fade.AppendCallback(() =>
        {
            // Checked again because the entity may have been destroyed or the quest completed
            // while the fade ran.
            if (!entity.isEnabled || entity.isQuestCompleted || ProgressImage is null) return;
            var bar = UiTweens.Manager.Virtual(ProgressImage.Image.FillAmount, progress, 1f, v => ProgressImage.Image.FillAmount = v).SetTarget(this);
            bar.OnComplete(() =>
            {
                // The bar runs outside _fade and is not stopped with it, so the state is checked
                // once more here; a quest skipped meanwhile is then not paid a second time. The
                // progress compared is the one taken when UpdateProgress began.
                if (entity.isEnabled && !entity.isQuestCompleted && progress >= 1) CompleteQuest();
            });
        });
    }

    /// <summary>
    /// Null without quest data or when the track's index lies past the collections; the callers
    /// then take a timer of 0.
    /// </summary>
    public QuestCollection? Collection =>
        _contexts is { } contexts && Data is { } q && q.CategoryIndex < QuestService.Collections(contexts).Length ? QuestService.Collections(contexts)[q.CategoryIndex] : null;

    /// <summary>Locks the track for <paramref name="seconds"/>, marks it completed and pays <paramref name="amount"/> coins flying from the card.</summary>
    public void ClaimBonus(int amount, int seconds, SceneObject? source)
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity) return;
        entity.ReplaceQuestUnlockTime(TimeService.Instance.Now.AddSeconds(seconds));
        entity.isQuestCompleted = true;
        // An amount of 0, as from a skip without reward, still locks and completes the track but
        // sends no coins.
        if (amount >= 1) contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, Positions.Of(source), amount);
    }

    public void CompleteQuest()
    {
        if (Data is not { } q) return;
        Tracking.Instance?.TrackQuestComplete(q.CategoryIndex, q.GoalIndex, q.Type.ToString());
        ClaimBonus(q.Reward, Collection?.CollectionQuestTimer ?? 0, CoinSource);
        Hide();
        UiTweens.Manager.DelayedCall(0.75f, UpdateProgress).SetTarget(this);
    }

    public void SkipQuest()
    {
        if (Data is not { } q || _contexts is not { } contexts || _linkedEntity is not { } entity) return;
        var config = contexts.config.kestrow;
        Tracking.Instance?.TrackQuestSkip(q.CategoryIndex, q.GoalIndex, q.Type.ToString());
        // With SkipUsesTimer the track locks for the collection's timer and the skipped flag below
        // stays false; without it the unlock time is the present moment and the flag is set.
        ClaimBonus(config.SkipNoReward ? 0 : q.Reward, config.SkipUsesTimer ? Collection?.CollectionQuestTimer ?? 0 : 0, CoinSource);
        entity.isQuestSkipped = !config.SkipUsesTimer;
        Hide();
        UiTweens.Manager.DelayedCall(0.75f, UpdateProgress).SetTarget(this);
    }

    public void GetQuest()
    {
        if (_linkedEntity is not { isEnabled: true } entity) return;
        // An exchange sets just this flag: it pays nothing, sets no unlock time and does not mark
        // the quest completed.
        entity.isQuestSkipped = true;
        Hide();
        UiTweens.Manager.DelayedCall(0.5f, UpdateProgress).SetTarget(this);
    }

    private void Skip(UiButtonBase button) => button.ShowRewardedVideo(new AdCallParameters("quests", "skip_quest", ""), SkipQuest, null);

    private void Get(UiButtonBase button) => button.ShowRewardedVideo(new AdCallParameters("quests", "get_quest", ""), GetQuest, null);

    public virtual void OnQuestCooldown(GameEntity entity, float value)
    {
        if (DescriptionDeactiveLabel is not null && _contexts is { } contexts)
            DescriptionDeactiveLabel.Text = contexts.app.Texts().QuestCooldownDescription(QuestsHelper.HoursMinutesSeconds(value));
    }

    public virtual void OnQuestRefresh(GameEntity entity)
    {
        // Cleared before the early return below, so the flag does not stay set on a card without a
        // group.
        entity.isQuestRefresh = false;
        UiTweens.KillAndClear(ref _fade);
        if (CanvasGroup is null) return;
        var group = CanvasGroup;
        // The old quest fades out first, so its texts and icon change while the card is invisible.
        _fade = UiTweens.Sequence().Append(group.DOFade(0, 0.2f)).AppendCallback(() =>
        {
            Setup();
            // This kills the sequence now running and puts its own in _fade, so the quick fade
            // below is kept apart from that field.
            UpdateProgress();
            // The new quest fades in at once; the card's own delayed fade (now running) ends at full alpha too.
            group.DOFade(1, 0.2f).SetTarget(this);
        }).SetTarget(this);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _fade);
        // Stops the bar and the delayed UpdateProgress calls, which have the card as target and
        // would otherwise run on a destroyed view.
        this.KillTweens();
        if (_linkedEntity is not null) Unlink();
        base.OnDestroyed();
    }
}
