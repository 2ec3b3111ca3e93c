using System.Globalization;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// A task list's star bar with its three tier goals: the fill follows the stars over the last tier, and a star update
/// runs the fill along, raising each goal as the bar passes 0.3, 0.6 and 0.99 of its length.
/// </summary>
public class QuestProgressBar : SceneComponent, IAnyDailyQuestStateListener
{
    public UiImage? Progress;

    /// <summary>From the bar's share of the last tier's stars to the fill it shows.</summary>
    public EasingCurve ProgressCurve = EasingCurve.Linear();

    /// <summary>The stars the bar shows, beside its star (where collected stars fly); it counts along with the bar.</summary>
    public UiLabel? StarsLabel;

    public DailyQuestGoalView[] Goals = [];

    private GameEntity? _quests;
    private GameEntity? _listener;
    private int[] _stars = [];
    private int[] _rewardTiers = [];
    private int _prevStars;
    private int _shownStars = -1;
    private Tween? _barTween;

    public GameEntity? QuestsEntity => _quests;

    public void Setup(GameEntity questsEntity, int[] stars, int[] rewardTiers)
    {
        Cleanup();
        _quests = questsEntity;
        _stars = stars;
        _rewardTiers = rewardTiers;
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyDailyQuestStateListener(this);
        _prevStars = questsEntity.hasDailyQuestState ? questsEntity.dailyQuestState.Stars : 0;
        var rewards = questsEntity.hasQuestsGroupRewards ? questsEntity.questsGroupRewards.Value : [];
        for (var i = 0; i < Goals.Length; i++)
        {
            var goal = Goals[i];
            goal.SetIndex(i);
            goal.OnSetupRequested += SetupGoals;
            goal.OnRewardCollected += SetRewardCollected;
            goal.AddClickedListener();
            if (i < rewardTiers.Length && i < rewards.Length) goal.SetupRewardTexts(rewardTiers[i], rewards[i]);
        }
        SetupGoals();
    }

    private int Last => LastTier(_rewardTiers);

    public void SetupGoals()
    {
        if (_quests is not { hasDailyQuestState: true } entity) return;
        var state = entity.dailyQuestState;
        if (Progress is not null) Progress.Image.FillAmount = Fill((float)state.Stars / Last);
        ShowStars(state.Stars);
        var showButton = Contexts.sharedInstance.config.hasDailyQuestsConfig && Contexts.sharedInstance.config.dailyQuests.CollectButtonEnabled;
        foreach (var goal in Goals) goal.OnSetup(entity, _rewardTiers);
        for (var k = 0; k < Goals.Length; k++)
        {
            var claimed = DailyQuestGoalView.TierCollected(state, k);
            if (k < _rewardTiers.Length && state.Stars >= _rewardTiers[k]) Goals[k].SetComplete(claimed, showButton);
            Goals[k].SetCheckMarkActive(claimed);
        }
    }

    /// <summary>Marks tier <paramref name="index"/> claimed on <paramref name="state"/>; the goal then replaces the component.</summary>
    public void SetRewardCollected(DailyQuestStateComponent state, int index) => DailyQuestGoalView.SetTierCollected(state, index);

    public virtual void OnAnyDailyQuestState(GameEntity entity, int stars, bool collected1, bool collected2, bool collected3)
    {
        if (entity != _quests) return;
        if (stars == 0) SetupGoals();
        var last = Last;
        UiTweens.KillAndClear(ref _barTween);
        _barTween = RunBar(_prevStars, stars, _rewardTiers, Goals, [collected1, collected2, collected3], f =>
        {
            if (Progress is not null) Progress.Image.FillAmount = Fill(f);
            ShowStars((int)MathF.Round(f * last));
        }, SetupGoals, this);
        _prevStars = stars;
    }

    /// <summary>
    /// Runs a star bar from <paramref name="fromStars"/> to <paramref name="toStars"/> over the last tier's stars, a
    /// full bar in 2 s (a fall, as on a new day, at once): <paramref name="step"/> gets each fraction, and each goal pops
    /// as the bar passes 0.3, 0.6 and 0.99 of its length, past the goals the old count had reached already.
    /// </summary>
    public static Tween RunBar(int fromStars, int toStars, int[] rewardTiers, DailyQuestGoalView[] goals, bool[] collected, Action<float> step, Action onComplete, object target)
    {
        var last = LastTier(rewardTiers);
        var passed = rewardTiers.Take(3).Count(t => fromStars >= t);
        var from = (float)fromStars / last;
        var to = (float)toStars / last;
        void Raise(int tier)
        {
            if (tier < goals.Length && tier < collected.Length) goals[tier].OnQuestStateChanged(collected[tier]);
        }
        return UiTweens.Manager.Virtual(from, to, Math.Max(0, to - from) * 2, f =>
        {
            step(f);
            if (f > 0.3f && passed < 1) Raise((passed = 1) - 1);
            if (f > 0.6f && passed <= 1) Raise((passed = 2) - 1);
            if (f > 0.99f && passed <= 2) Raise((passed = 3) - 1);
        }).OnComplete(onComplete).SetTarget(target);
    }

    /// <summary>The stars of the last tier, which fill the bar; at least one, so a broken tier list does not divide by zero.</summary>
    public static int LastTier(int[] rewardTiers) => Math.Max(1, rewardTiers.Length > 2 ? rewardTiers[2] : rewardTiers.Length > 0 ? rewardTiers[^1] : 1);

    private float Fill(float fraction) => Math.Clamp(ProgressCurve.Evaluate(fraction), 0, 1);

    /// <summary>Writes the star count when it changes.</summary>
    private void ShowStars(int stars)
    {
        if (StarsLabel is null || stars == _shownStars) return;
        _shownStars = stars;
        StarsLabel.Text = stars.ToString(CultureInfo.InvariantCulture);
    }

    public void Cleanup()
    {
        UiTweens.KillAndClear(ref _barTween);
        foreach (var goal in Goals)
        {
            goal.OnSetupRequested -= SetupGoals;
            goal.OnRewardCollected -= SetRewardCollected;
            goal.RemoveClickedListener();
        }
        if (_listener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _listener = null;
    }

    protected override void OnDestroyed()
    {
        Cleanup();
        base.OnDestroyed();
    }
}
