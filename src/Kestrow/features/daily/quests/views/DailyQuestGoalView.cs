/*
 * Shows one tier goal of a star bar and turns a tap on it into a claim or a hint. The owner gives
 * the goal its index and calls OnSetup, which clears the earlier state, before SetComplete marks a
 * reached tier. OnButton compares the stars on the quests entity with the goal's tier: enough
 * stars raise OnRewardCollected and OnSetupRequested and then write the loot index, too few play a
 * hint. Hints run under the static HintId, so a tap on one goal ends the hint of another.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Currency;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// One tier goal on a star bar: reached and not collected it pulses and can be claimed (which opens the tier's loot);
/// collected it shows its check mark; below its tier a tap shows the stars it needs.
/// </summary>
public class DailyQuestGoalView : SceneComponent
{
    public UiImage? Goal;
    /// <summary>The goal's look once its tier is reached.</summary>
    public Sprite? GoalComplete;
    public RectTransform? Gift;
    public SceneObject? GoalCompleteCheckmark;
    public SceneObject? GoalShine;
    public UiButtonBase? Button;
    public UiButtonBase? ExtraCollectButton;
    public CanvasGroup? StarText;
    /// <summary>The line of the stars-needed hint: the stars the tier asks for.</summary>
    public UiLabel? StarsNeededText;
    public UiLabel? RewardTierLabel;
    public DailyQuestRewardTooltip? RewardTooltip;
    public SceneObject? CollectButton;
    public SceneObject? StarsNeededLabel;

    private Sequence? _seq;
    private Sequence? _buttonSequence;
    private int _index;
    private GameEntity? _questsEntity;
    private int[] _rewardTiers = [];

    public event Action? OnSetupRequested;

    /// <summary>
    /// The handler receives the entity's own state component: a tier it marks there with
    /// SetTierCollected is what OnButton then writes back.
    /// </summary>
    public event Action<DailyQuestStateComponent, int>? OnRewardCollected;

    public int Index => _index;

    public void SetIndex(int index) => _index = index;

    public void OnSetup(GameEntity questsEntity, int[] rewardTiers)
    {
        _questsEntity = questsEntity;
        _rewardTiers = rewardTiers;
        var contexts = Contexts.sharedInstance;
        StarsNeededLabel?.SetActive(contexts.config.dailyQuests.StarsNeededShown);
        CollectButton?.SetActive(false);
        GoalShine?.SetActive(false);
        SetCompleteGraphics(false);
        UiTweens.KillAndClear(ref _seq, complete: true);
    }

    /// <summary>
    /// OnSetup has to come first, since it ends the pulse of the last use while this only assigns a
    /// new one. A collected goal's main button stops taking taps, and it gets neither shine nor
    /// pulse.
    /// </summary>
    public void SetComplete(bool collected, bool showButton)
    {
        if (Button is not null) Button.IsInteractable = !collected;
        SetCompleteGraphics(true);
        CollectButton?.SetActive(!collected && showButton);
        GoalShine?.SetActive(!collected);
        StarsNeededLabel?.SetActive(false);
        if (!collected) _seq = AnimateGift();
    }

    private Sequence? AnimateGift()
    {
        if (Gift is not { } gift) return null;
        // One cycle lasts 0.07 + 0.3 + 0.1 + 0.6 = 1.07 s and repeats until the sequence is
        // killed.
        return UiTweens.Sequence().AppendInterval(0.07f).Append(gift.DOScale(new Vector3(0.95f), 0.3f).SetEase(Ease.InOutSine))
            .AppendInterval(0.1f).Append(gift.DOScale(Vector3.One, 0.6f).SetEase(Ease.InOutSine)).SetLoops(-1)
            .OnComplete(() => gift.Transform.LocalScale = Vector3.One).SetTarget(this);
    }

    public void SetCheckMarkActive(bool active) => GoalCompleteCheckmark?.SetActive(active);

    public void AddClickedListener()
    {
        Button?.AddClickListener(OnButton);
        if (Contexts.sharedInstance.config.dailyQuests.CollectButtonEnabled) ExtraCollectButton?.AddClickListener(OnButton);
    }

    public void RemoveClickedListener()
    {
        // Both are removed without asking the config, so a flag turned off after
        // AddClickedListener does not leave the extra button wired.
        Button?.RemoveClickListener(OnButton);
        ExtraCollectButton?.RemoveClickListener(OnButton);
    }

    public void OnButton(UiButtonBase button)
    {
        if (_questsEntity is not { isEnabled: true, hasDailyQuestState: true } entity) return;
        var state = entity.dailyQuestState;
        // With tiers 5, 10, 15 and index 1, 12 stars claim and 8 stars show the hint; an index
        // past the tiers also ends at the hint.
        if (_index < _rewardTiers.Length && state.Stars >= _rewardTiers[_index])
        {
            // ExtraCollectButton shares this handler and SetComplete does not disable it, so a
            // collected tier is turned away here.
            if (TierCollected(state, _index)) return;
            OnRewardCollected?.Invoke(state, _index);
            // The flags are read after the event, so a mark set by the handler is included.
            entity.ReplaceDailyQuestState(state.Stars, state.Collected1, state.Collected2, state.Collected3);
            OnSetupRequested?.Invoke();
            entity.ReplaceDailyQuestLoot(_index);
            return;
        }
        // Completing instead of just stopping takes a hint running on another goal to its end,
        // where its texts are faded out.
        UiTweens.Manager.Kill(HintId, complete: true);
        UiTweens.KillAndClear(ref _buttonSequence, complete: true);
        if (StarText is null) return;
        // The reward hint comes with the stars-needed hint only where tickets are on.
        var tooltip = Contexts.sharedInstance.config is { hasKestrowConfig: true } config && config.kestrow.TicketsEnabled ? RewardTooltip?.CanvasGroup : null;
        // Half a second in, one second held, half a second out; Join runs the tooltip's fades
        // alongside the text's.
        var sequence = UiTweens.Sequence().Append(StarText.DOFade(1, 0.5f));
        if (tooltip is not null) sequence.Join(tooltip.DOFade(1, 0.5f));
        sequence.AppendInterval(1f).Append(StarText.DOFade(0, 0.5f));
        if (tooltip is not null) sequence.Join(tooltip.DOFade(0, 0.5f));
        _buttonSequence = sequence.SetTarget(HintId);
    }

    /// <summary>The one hint sequence that runs across all goals.</summary>
    public static readonly object HintId = "DailyQuestRewardTooltip";

    public static bool TierCollected(DailyQuestStateComponent state, int tier) => tier switch
    {
        0 => state.Collected1,
        1 => state.Collected2,
        _ => state.Collected3,
    };

    /// <summary>
    /// Changes the component in place and replaces nothing on the entity; OnButton does that. Any
    /// tier other than 0 or 1 counts as the third.
    /// </summary>
    public static void SetTierCollected(DailyQuestStateComponent state, int tier)
    {
        switch (tier)
        {
            case 0: state.Collected1 = true; break;
            case 1: state.Collected2 = true; break;
            default: state.Collected3 = true; break;
        }
    }

    public void OnQuestStateChanged(bool collected)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (Goal is not null) sequence.Insert(0, PunchScale.Play(Goal.SceneObject.Transform, new Vector3(0.2f), 0.5f, 10, 1f));
        sequence.InsertCallback(0.15f, () =>
        {
            SetCompleteGraphics(true);
            GoalShine?.SetActive(!collected);
        });
    }

    public void SetupRewardTexts(int tier, QuestReward reward)
    {
        if (RewardTierLabel is not null) RewardTierLabel.Text = tier.ToString(CultureInfo.InvariantCulture);
        // The number is stated as the stars needed, so callers pass the star threshold here and
        // not the zero-based index.
        if (StarsNeededText is not null) StarsNeededText.Text = Contexts.sharedInstance.app.Texts().DailyQuestsStarsNeeded(tier.ToString(CultureInfo.InvariantCulture));
        RewardTooltip?.Setup(reward);
    }

    /// <summary>The goal's reached look; this base shows <see cref="GoalComplete"/> whatever <paramref name="completed"/> says.</summary>
    public virtual void SetCompleteGraphics(bool completed)
    {
        if (Goal is not null && GoalComplete is not null) Goal.Sprite = GoalComplete;
    }

    protected override void OnDeactivated()
    {
        // The pulse loops without end, so it has to be stopped when the goal is deactivated.
        UiTweens.KillAndClear(ref _seq);
        base.OnDeactivated();
    }
}
