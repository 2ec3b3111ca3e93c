/*
 * Draws a list of tasks with a star bar and tier goals, and carries taps on them back into the
 * quest entity, which holds the shared task and star state. QuestListPanel.Init must run first: it
 * registers for entity changes, hooks the goals' events, fills the rows and sets the goals.
 * Collecting a row marks its task in the entity's array, and DailyQuestCollecting then pays stars
 * or coins. The replaced components come back through the panel's two listener methods, which sort
 * the rows again and tween the bar. Claiming a goal raises an event that lets the panel set the
 * tier's flag, after which the goal replaces the state and names the tier as loot.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// One task row: its text, progress, star value and the collect button (or, while open, the replace-for-a-video
/// button). Collecting marks the task, adds its stars (or, once the bar is full, coins) and reports the completion.
/// </summary>
public class DailyQuestElement : SceneComponent
{
    public UiButtonBase? Button;
    public UiButtonBase? ButtonRewarded;
    public SceneObject? ButtonClaimed;
    public UiLabel? ButtonText;
    public UiLabel? Progress;
    public UiImage? ProgressBar;
    public UiLabel? Text;
    public UiLabel? Stars;
    public UiImage? Circle;
    public CanvasGroup? Transparency;
    public Color CollectedCircle = UiPalette.Accent;
    public Color StarCircle = UiPalette.Gold;

    /// <summary>
    /// Index into the configured star values: 0 easy, 1 normal, 2 hard. It also goes to the
    /// collecting, reroll and tracking calls, so it has to match the task now in the row.
    /// </summary>
    private int _difficulty;
    /// <summary>
    /// The task's index in the entity's array, not the row's place on screen. The two differ as
    /// soon as rows are sorted, and Collect writes through this index.
    /// </summary>
    private int _element;
    private Sequence? _seq;
    private Tween? _fadeTween;
    private Contexts? _contexts;
    private GameEntity? _questsEntity;

    /// <summary>The task kind's text key; the level-reach kind has none and shows "a".</summary>
    public static string? TextKey(QuestType type) => type switch
    {
        QuestType.Kestrow => "DailyQuests.Kestrow",
        QuestType.UnlockShortCars => "DailyQuests.UnlockShortCars",
        QuestType.UnlockLongCars => "DailyQuests.UnlockLongCars",
        QuestType.BumpCars => "DailyQuests.BumpCars",
        QuestType.BumpObstacles => "DailyQuests.BumpObstacles",
        QuestType.CompleteLevels => "DailyQuests.Level",
        QuestType.CompleteChallengeLevels => "DailyQuests.ChallengeLevel",
        QuestType.EarnCoins => "DailyQuests.Coins",
        QuestType.UpgradeIdleModeHouse => "DailyQuests.IdleUpgrade",
        QuestType.CollectCoinsFromIdleModeHouse => "DailyQuests.IdleCoins",
        QuestType.GetCarSkin => "DailyQuests.GetSkins",
        QuestType.MeetGranny => "DailyQuests.Granny",
        QuestType.PlayBossLevels => "DailyQuests.PlayBossLevels",
        QuestType.WatchOptionalAds => "DailyQuests.WatchOptionalAds",
        QuestType.UseBoosters => "DailyQuests.UseBoosters",
        QuestType.GetGumballTickets => "DailyQuests.GetGumballTickets",
        QuestType.SpinGumballMachine => "DailyQuests.SpinGumballMachine",
        QuestType.OpenChests => "DailyQuests.OpenChests",
        QuestType.GetPuzzlePieces => "DailyQuests.GetPuzzlePieces",
        QuestType.UnlockSkins => "DailyQuests.UnlockSkins",
        QuestType.CompleteDailyTasks => "DailyQuests.CompleteDailyTasks",
        QuestType.GetDailyRewards => "DailyQuests.GetDailyRewards",
        QuestType.CompleteLevelWithoutBumpingCars => "DailyQuests.CompleteLevelsWithoutBumpingCars",
        _ => null,
    };

    /// <summary>The difficulty of a task by its key: its pool, else its "easy", "normal" or "hard" prefix; none when neither tells.</summary>
    public static int? Difficulty(QuestVersion? pools, string key)
    {
        // A null key becomes empty so that StartsWith can't throw. The checks run from easy to
        // hard and the first hit wins, whether by pool or by prefix: a key "hard_1" listed in
        // EasyQuests gives 0, not 2.
        key ??= "";
        if (pools?.EasyQuests.Any(q => q.Key == key) == true || key.StartsWith("easy", StringComparison.Ordinal)) return 0;
        if (pools?.NormalQuests.Any(q => q.Key == key) == true || key.StartsWith("normal", StringComparison.Ordinal)) return 1;
        if (pools?.HardQuests.Any(q => q.Key == key) == true || key.StartsWith("hard", StringComparison.Ordinal)) return 2;
        return null;
    }

    public int Element => _element;

    /// <summary>
    /// Runs again on the same row at each list refresh, after a collect and after a reroll, so it
    /// has to undo what the last run left: both tweens are killed, and the click listeners are
    /// cleared before they are added.
    /// </summary>
    public virtual void Setup(Contexts contexts, GameEntity questsEntity, DailyTask task, int element, float delay, float duration)
    {
        _contexts = contexts;
        _questsEntity = questsEntity;
        _element = element;
        UiTweens.KillAndClear(ref _fadeTween);
        if (Transparency is not null)
        {
            Transparency.Alpha = 0;
            _fadeTween = Transparency.DOFade(task.Collected ? 0.6f : 1f, duration).SetDelay(delay).SetTarget(this);
        }
        var config = contexts.config.dailyQuests;
        // A daily entity takes the pool set of the configured version, or the first set when that
        // version is out of range. Another entity takes the weekly set if one is configured. With
        // null pools, Difficulty can go by the key's prefix alone.
        var pools = questsEntity.isDailyQuests
            ? (config.QuestVersion >= 0 && config.QuestVersion < config.Quests.Length ? config.Quests[config.QuestVersion] : config.Quests.FirstOrDefault())
            : contexts.config.hasWeeklyQuestsConfig ? contexts.config.weeklyQuests.Quests : null;
        // When neither pool nor prefix tells, the row keeps the difficulty it had, which is 0 on a
        // new row.
        if (Difficulty(pools, task.Key) is { } difficulty) _difficulty = difficulty;
        var complete = task.Progress >= task.Target;
        UiTweens.KillAndClear(ref _seq);
        if (complete && !task.Collected && Button is not null)
        {
            // The hop is built around the position the button has at this moment: up 15 and back,
            // twice, then half a second of rest, repeated without end. It therefore has to be
            // killed from outside, by the next Setup or on deactivation.
            var rect = Button.SceneObject.RectTransform();
            var rest = rect.AnchoredPosition;
            _seq = UiTweens.Sequence()
                .Append(rect.DOAnchorPosY(rest.Y + 15, 0.3f)).Append(rect.DOAnchorPosY(rest.Y, 0.3f))
                .Append(rect.DOAnchorPosY(rest.Y + 15, 0.3f)).Append(rect.DOAnchorPosY(rest.Y, 0.3f))
                .AppendInterval(0.5f).SetLoops(-1).SetTarget(this);
        }
        // The three objects exclude each other. At 5 of 5 and not collected the collect button
        // shows, at 5 of 5 and collected the claimed mark, and at 3 of 5 and not collected the
        // rewarded button.
        ButtonClaimed?.SetActive(complete && task.Collected);
        ButtonRewarded?.SceneObject.SetActive(!complete && !task.Collected);
        Button?.SceneObject.SetActive(complete && !task.Collected);
        var texts = contexts.app.Texts();
        if (ButtonText is not null) ButtonText.Text = task.Collected ? texts.DailyQuestsCollected : texts.DailyQuestsCollect;
        if (Progress is not null)
            Progress.Text = complete ? texts.DailyQuestsCompleted : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", task.Progress, task.Target);
        // The cast to float keeps the share from integer division, so 3 of 4 fills 0.75 and not 0.
        // A target of 0 or less fills the bar without dividing, and progress beyond the target is
        // held at 1.
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = task.Target > 0 ? Math.Clamp((float)task.Progress / task.Target, 0, 1) : 1;
        SetCollectedState(task.Collected);
        var stars = config.Stars;
        if (Stars is not null) Stars.Text = GetStarRewardText(_difficulty < stars.Length ? stars[_difficulty] : 0);
        // Listeners add up, so without the clearing a row set up twice would run Collect or
        // Refresh twice for one tap.
        Button?.RemoveAllClickListeners();
        ButtonRewarded?.RemoveAllClickListeners();
        Button?.AddClickListener(Collect);
        ButtonRewarded?.AddClickListener(Refresh);
        if (Text is not null) Text.Text = TextKey(task.Type) is { } key ? texts[key] : "a";
    }

    public virtual string GetStarRewardText(int stars) => stars.ToString(CultureInfo.InvariantCulture);

    public virtual void SetCollectedState(bool collected)
    {
        if (Circle is not null) Circle.Color = collected ? CollectedCircle : StarCircle;
        Stars?.SceneObject.SetActive(!collected);
    }

    /// <summary>
    /// The Collected check turns away a second tap on a task already paid. The flag is set and the
    /// component replaced before anything is paid, and replacing is what tells the panel about a
    /// change made inside the array.
    /// </summary>
    public void Collect(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _questsEntity is not { isEnabled: true, hasTodaysDailyQuests: true } entity) return;
        var tasks = entity.todaysDailyQuests.Value;
        if (_element < 0 || _element >= tasks.Length || tasks[_element].Collected) return;
        tasks[_element].Collected = true;
        entity.ReplaceTodaysDailyQuests(tasks);
        var amount = DailyQuestCollecting.Collect(contexts, entity, _difficulty, Positions.Of(button.SceneObject));
        Setup(contexts, entity, tasks[_element], _element, 0.2f, 0.5f);
        UiTweens.KillAndClear(ref _seq, complete: true);
        Tracking.Instance?.TrackDailyTaskComplete(entity, _difficulty, tasks[_element].Key, amount);
    }

    public void Refresh(UiButtonBase button)
    {
        if (_questsEntity is not { isEnabled: true, hasTodaysDailyQuests: true } entity) return;
        var tasks = entity.todaysDailyQuests.Value;
        button.ShowRewardedVideo(new AdCallParameters("daily_quests", "refresh_daily_task)", ""), () =>
        {
            // The callback runs some time after the tap, when the entity may have been disabled,
            // so contexts and entity are checked again before the new task is rolled.
            if (_contexts is not { } contexts || !entity.isEnabled) return;
            DailyQuestService.RollNewQuest(entity, _element, _difficulty);
            if (_element < tasks.Length) Setup(contexts, entity, tasks[_element], _element, 0.2f, 0.5f);
        }, null);
    }

    protected override void OnDeactivated()
    {
        UiTweens.KillAndClear(ref _seq);
        base.OnDeactivated();
    }
}

/// <summary>What collecting a task adds: its stars while the bar is not full, else the replacement coins.</summary>
public static class DailyQuestCollecting
{
    /// <summary>
    /// Returns the star value of the difficulty in both branches. When coins are paid instead, the
    /// caller's completion report still carries that star value, while the coin amount goes out in
    /// the currency report here.
    /// </summary>
    public static int Collect(Contexts contexts, GameEntity entity, int difficulty, Vector2 from)
    {
        var config = contexts.config.dailyQuests;
        var amount = difficulty >= 0 && difficulty < config.Stars.Length ? config.Stars[difficulty] : 0;
        var state = entity.dailyQuestState;
        // Only the count before adding is compared, so the last task may carry the total past the
        // maximum: with a maximum of 30, 28 stars and a task worth 5 give 33. From then on tasks
        // pay coins.
        if (state.Stars < QuestsHelper.MaxStarsForQuests(contexts, entity))
        {
            // Replacing the state, rather than changing its field, is what makes the panel's
            // OnAnyDailyQuestState run and move the bar. The three tier flags are passed on
            // unchanged.
            entity.ReplaceDailyQuestState(state.Stars + amount, state.Collected1, state.Collected2, state.Collected3);
            contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Stars, from, amount);
            return amount;
        }
        var coins = config.StarReplacementCoinReward;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, coins);
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        Tracking.Instance?.TrackCurrencyReceived(entity.isDailyQuests ? "daily_task" : "daily_task_weekly", coins, balance, "coins", CurrencyTrackingExtension.SoftCurrency);
        return amount;
    }
}

/// <summary>Screen positions of scene objects, for flying particles.</summary>
public static class Positions
{
    /// <summary>The centre of <paramref name="obj"/> in screen pixels (origin bottom-left), where flights start and land.</summary>
    public static Vector2 Of(SceneObject? obj) => obj is null ? Vector2.Zero : obj.RectTransform().ScreenRect.Center;
}

/// <summary>
/// One tier goal on a star bar: reached and not collected it pulses and can be claimed (which opens the tier's loot);
/// collected it shows its check mark; below its tier a tap shows the stars it needs.
/// </summary>
public class DailyQuestGoalView : SceneComponent
{
    public UiImage? Goal;
    public RectTransform? Gift;
    public SceneObject? GoalCompleteCheckmark;
    public SceneObject? GoalShine;
    public UiButtonBase? Button;
    public UiButtonBase? ExtraCollectButton;
    public CanvasGroup? StarText;
    public UiLabel? RewardTierLabel;
    public UiLabel? RewardTooltip;
    public SceneObject? CollectButton;
    public SceneObject? StarsNeededLabel;
    public Color NonCompletedColor = UiPalette.MutedLight;
    public Color CompletedColor = UiPalette.Gold;

    private Sequence? _seq;
    private Sequence? _buttonSequence;
    private int _index;
    private GameEntity? _questsEntity;
    /// <summary>
    /// Star counts needed per goal, looked up by _index. A goal whose index lies past the end can't
    /// be claimed and shows its hint on a tap.
    /// </summary>
    private int[] _rewardTiers = [];

    public event Action? OnSetupRequested;

    /// <summary>
    /// Raised before the state is replaced. The subscriber has to set the tier's flag on the
    /// component it is given, because OnButton copies the flags from that component straight
    /// afterwards; with no subscriber the tier stays uncollected.
    /// </summary>
    public event Action<DailyQuestStateComponent, int>? OnRewardCollected;

    public int Index => _index;

    public void SetIndex(int index) => _index = index;

    /// <summary>
    /// Puts the goal back to its "not reached" look. The panel calls it for each goal before
    /// SetComplete, which then changes just the goals whose tier is reached.
    /// </summary>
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

    public void SetComplete(bool collected, bool showButton)
    {
        if (Button is not null) Button.IsInteractable = !collected;
        SetCompleteGraphics(true);
        CollectButton?.SetActive(!collected && showButton);
        GoalShine?.SetActive(!collected);
        StarsNeededLabel?.SetActive(false);
        // Overwrites _seq without killing what it held, so OnSetup, which kills the old pulse, has
        // to come first.
        if (!collected) _seq = AnimateGift();
    }

    private Sequence? AnimateGift()
    {
        if (Gift is not { } gift) return null;
        // The pulse shrinks the gift to 0.95 and back and loops without end. The completion
        // handler serves the case where the tween is completed from outside, as OnSetup asks, and
        // puts the gift back to full size.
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
        Button?.RemoveAllClickListeners();
        ExtraCollectButton?.RemoveAllClickListeners();
    }

    /// <summary>
    /// Claims the tier if the stars suffice, else shows the hint. The claim's order matters: the
    /// event sets the flag, the replace publishes it, the setup request redraws the goals from it,
    /// and the loot index is written last.
    /// </summary>
    public void OnButton(UiButtonBase button)
    {
        if (_questsEntity is not { isEnabled: true, hasDailyQuestState: true } entity) return;
        var state = entity.dailyQuestState;
        // Reads the entity's state at the time of the tap, not the goal's look, so a tier counts
        // as reached even while the bar is still moving towards it.
        if (_index < _rewardTiers.Length && state.Stars >= _rewardTiers[_index])
        {
            if (TierCollected(state, _index)) return;
            OnRewardCollected?.Invoke(state, _index);
            entity.ReplaceDailyQuestState(state.Stars, state.Collected1, state.Collected2, state.Collected3);
            OnSetupRequested?.Invoke();
            entity.ReplaceDailyQuestLoot(_index);
            return;
        }
        // HintId is shared by all goals, so this also ends a hint running on another one.
        // Completing it, rather than just stopping it, takes that text to its final alpha of 0
        // instead of leaving it half faded.
        UiTweens.Manager.Kill(HintId, complete: true);
        UiTweens.KillAndClear(ref _buttonSequence, complete: true);
        if (StarText is null) return;
        _buttonSequence = UiTweens.Sequence().Append(StarText.DOFade(1, 0.5f)).AppendInterval(1f).Append(StarText.DOFade(0, 0.5f)).SetTarget(HintId);
    }

    /// <summary>The one hint sequence that runs across all goals.</summary>
    public static readonly object HintId = "DailyQuestRewardTooltip";

    /// <summary>
    /// Tier 0 reads the first flag, tier 1 the second and any other value the third.
    /// SetTierCollected maps in the same way, and the two must stay in step.
    /// </summary>
    public static bool TierCollected(DailyQuestStateComponent state, int tier) => tier switch
    {
        0 => state.Collected1,
        1 => state.Collected2,
        _ => state.Collected3,
    };

    /// <summary>
    /// Changes the component in place and notifies nobody. The caller has to replace the state
    /// afterwards, as OnButton does.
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

    /// <summary>
    /// The short jump as the moving bar passes this goal. It changes looks only; the collect button
    /// and the pulse follow when the bar tween ends and SetupGoals runs.
    /// </summary>
    public void OnQuestStateChanged(bool collected)
    {
        if (Goal is not null) UiTweens.Sequence().Append(Goal.SceneObject.RectTransform().DOScale(new Vector3(1.2f), 0.25f)).Append(Goal.SceneObject.RectTransform().DOScale(Vector3.One, 0.25f)).SetTarget(this);
        SetCompleteGraphics(true);
        GoalShine?.SetActive(!collected);
    }

    public void SetupRewardTexts(int tier, QuestReward reward)
    {
        // The number shown is the star count the tier needs, which Init passes in, not the goal's
        // index.
        if (RewardTierLabel is not null) RewardTierLabel.Text = tier.ToString(CultureInfo.InvariantCulture);
        if (RewardTooltip is not null) RewardTooltip.Text = DailyQuestRewardTooltip.Text(Contexts.sharedInstance, reward);
    }

    public virtual void SetCompleteGraphics(bool completed)
    {
        if (Goal is not null) Goal.Color = completed ? CompletedColor : NonCompletedColor;
    }

    protected override void OnDeactivated()
    {
        UiTweens.KillAndClear(ref _seq);
        base.OnDeactivated();
    }
}

/// <summary>The short text of a tier reward: today's coins, tickets, tokens, moves, time and a skin.</summary>
public static class DailyQuestRewardTooltip
{
    /// <summary>What the tier pays, in the player's language: today's coins and each other reward it holds.</summary>
    public static string Text(Contexts contexts, QuestReward reward)
    {
        var texts = contexts.app.Texts();
        var parts = new List<string>();
        // Each reward of zero is left out, and the parts keep this fixed order. A tier that holds
        // nothing gives an empty text.
        var coins = DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax);
        if (coins > 0) parts.Add(texts.DailyQuestsRewardTooltipCoins(Amount(coins)));
        if (reward.Tickets > 0) parts.Add(texts.DailyQuestsRewardTooltipTickets(Amount(reward.Tickets)));
        if (reward.Tokens > 0) parts.Add(texts.DailyQuestsRewardTooltipTokens(Amount(reward.Tokens)));
        if (reward.ExtraMove > 0) parts.Add(texts.DailyQuestsRewardTooltipMoves(Amount(reward.ExtraMove)));
        if (reward.ExtraTime > 0) parts.Add(texts.DailyQuestsRewardTooltipTime(Amount(reward.ExtraTime)));
        if (reward.Skin) parts.Add(texts.DailyQuestsRewardTooltipSkin);
        return string.Join(", ", parts);
    }

    private static string Amount(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// One task list with its star bar: rows sorted (finished first, then open, collected last), three tier goals, the
/// all-collected label. It follows its entity's tasks and stars while enabled.
/// </summary>
public sealed class QuestListPanel : SceneComponent, IAnyTodaysDailyQuestsListener, IAnyDailyQuestStateListener
{
    public Transform? ElementParent;
    /// <summary>
    /// Makes one row under the given parent. Until both this and ElementParent are set,
    /// RefreshElements returns without drawing.
    /// </summary>
    public Func<Transform, DailyQuestElement>? ElementPrefab;
    public UiImage? ProgressBar;
    /// <summary>The stars the bar shows, beside its star (where collected stars fly); it counts along with the bar.</summary>
    public UiLabel? StarsLabel;
    /// <summary>
    /// Init subscribes to these goals and Cleanup unsubscribes from whatever the array holds then.
    /// Run Cleanup before swapping the array, or the old goals keep their handlers.
    /// </summary>
    public DailyQuestGoalView[] Goals = [];
    public CanvasGroup? AllCompleteLabel;

    private readonly List<DailyQuestElement> _elements = [];
    private Contexts? _contexts;
    private GameEntity? _entity;
    private GameEntity? _listener;
    private int[] _tiers = [];
    /// <summary>
    /// The star count the bar was last sent to, kept apart from the entity's count so that the next
    /// change knows where its tween starts.
    /// </summary>
    private int _stars;
    private Tween? _barTween;

    public GameEntity? QuestsEntity => _entity;

    public IReadOnlyList<DailyQuestElement> Elements => _elements;

    /// <summary>
    /// Can be called again for another entity: Cleanup first drops the old listener entity and
    /// handlers, which would otherwise double. With a null entity it stops after that, and rows
    /// already made stay as they are.
    /// </summary>
    public void Init(Contexts contexts, GameEntity? questsEntity, int[] rewardTiers)
    {
        Cleanup();
        _contexts = contexts;
        _entity = questsEntity;
        _tiers = rewardTiers;
        if (questsEntity is null) return;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyTodaysDailyQuestsListener(this);
        _listener.AddAnyDailyQuestStateListener(this);
        var rewards = questsEntity.hasQuestsGroupRewards ? questsEntity.questsGroupRewards.Value : [];
        for (var i = 0; i < Goals.Length; i++)
        {
            var goal = Goals[i];
            goal.SetIndex(i);
            goal.OnSetupRequested += SetupGoals;
            goal.OnRewardCollected += SetRewardCollected;
            goal.AddClickedListener();
            // Goals beyond the tiers or the rewards keep the texts they have.
            if (i < rewardTiers.Length && i < rewards.Length) goal.SetupRewardTexts(rewardTiers[i], rewards[i]);
        }
        _stars = questsEntity.hasDailyQuestState ? questsEntity.dailyQuestState.Stars : 0;
        RefreshElements(0.15f);
        SetupGoals();
    }

    /// <summary>The tabs of the tasks screen order rows as finished ones last first, then open ones in task order.</summary>
    public bool FinishedLastFirst;

    /// <summary>Rows in show order: finished and not collected, then open, then collected, each group in task order.</summary>
    public static int[] RowOrder(DailyTask[] tasks) =>
        Enumerable.Range(0, tasks.Length).OrderBy(i => tasks[i].Collected ? 2 : tasks[i].Progress >= tasks[i].Target ? 0 : 1).ToArray();

    /// <summary>The tasks screen's order: finished tasks (collected or not) by descending index, then open ones by ascending index.</summary>
    public static int[] ScreenRowOrder(DailyTask[] tasks) =>
        Enumerable.Range(0, tasks.Length).OrderBy(i => tasks[i].Progress < tasks[i].Target ? i : -1000 * i).ToArray();

    public void RefreshElements(float stagger)
    {
        if (_contexts is not { } contexts || _entity is not { hasTodaysDailyQuests: true } entity || ElementParent is null || ElementPrefab is null) return;
        var tasks = entity.todaysDailyQuests.Value;
        while (_elements.Count < tasks.Length) _elements.Add(ElementPrefab(ElementParent));
        // Rows are reused between refreshes and just the surplus at the end is destroyed. Which
        // row goes doesn't matter, since each remaining one is set up anew below.
        while (_elements.Count > tasks.Length)
        {
            _elements[^1].SceneObject.Destroy();
            _elements.RemoveAt(_elements.Count - 1);
        }
        // Maps row to task index. Take task 0 open, 1 collected, 2 finished but not collected and
        // 3 open: RowOrder gives 2, 0, 3, 1 because its sort is stable, and ScreenRowOrder gives
        // 2, 1, 0, 3.
        var order = FinishedLastFirst ? ScreenRowOrder(tasks) : RowOrder(tasks);
        // A list that says all is done says it above the rows, which stay, ticked, closer together so a full day's
        // rows still end where they did: hidden, they left a bare card under one line.
        var allDone = AllCompleteLabel is not null && tasks.Length > 0 && tasks.All(t => t.Collected);
        var top = allDone ? AllCompleteHeight : 0;
        // With five rows, a height of 150 and a slot of 64, the step is 150 - 64 / 4 = 134, and
        // the last row lands at -64 - 4 * 134 = -600, the same as -4 * 150. A single row has no
        // gap to shrink, and the check avoids dividing by zero.
        var step = order.Length > 1 ? RowHeight - top / (order.Length - 1) : RowHeight;
        for (var k = 0; k < order.Length; k++)
        {
            // The row gets the task's own index, order[k], so that its taps reach the right task
            // after sorting. A stagger of 0.15 starts the fades at 0.15, 0.3, 0.45 and so on; a
            // stagger of 0 sets delay and duration to 0.
            _elements[k].Setup(contexts, entity, tasks[order[k]], order[k], (k + 1) * stagger, stagger > 0 ? 0.5f : 0f);
            _elements[k].SceneObject.RectTransform().AnchoredPosition = new Vector2(0, -top - k * step);
        }
        if (AllCompleteLabel is not null) AllCompleteLabel.Alpha = allDone ? 1 : 0;
    }

    public float RowHeight = 150;

    /// <summary>The all-done line's slot above the rows while it shows.</summary>
    public float AllCompleteHeight = 64;

    /// <summary>
    /// Sets bar, star count and goals straight from the entity, without a tween. It runs on Init,
    /// after a claim, when the stars are 0 and at the end of each bar tween.
    /// </summary>
    public void SetupGoals()
    {
        if (_entity is not { hasDailyQuestState: true } entity) return;
        var state = entity.dailyQuestState;
        // The last tier is the full bar, so tiers are expected in ascending order. With no tiers
        // the scale is 1, and Math.Max below keeps a last tier of 0 from becoming the divisor.
        var last = _tiers.Length > 0 ? _tiers[^1] : 1;
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = Math.Clamp((float)state.Stars / Math.Max(1, last), 0, 1);
        _stars = state.Stars;
        ShowStars(state.Stars);
        var showButton = _contexts?.config.dailyQuests.CollectButtonEnabled ?? false;
        for (var t = 0; t < Goals.Length; t++)
        {
            Goals[t].OnSetup(entity, _tiers);
            var collected = DailyQuestGoalView.TierCollected(state, t);
            if (t < _tiers.Length && state.Stars >= _tiers[t]) Goals[t].SetComplete(collected, showButton);
            Goals[t].SetCheckMarkActive(collected);
        }
    }

    private void SetRewardCollected(DailyQuestStateComponent state, int index) => DailyQuestGoalView.SetTierCollected(state, index);

    public void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value)
    {
        // The listener hears this component on any entity, so changes to another quest entity are
        // dropped here. The same check opens OnAnyDailyQuestState.
        if (entity != _entity) return;
        RefreshElements(entity.shouldReloadQuests ? 0.15f : 0f);
    }

    public void OnAnyDailyQuestState(GameEntity entity, int stars, bool collected1, bool collected2, bool collected3)
    {
        if (entity != _entity) return;
        // At 0 stars the goals are reset at once. SetupGoals also sets _stars from the entity, so
        // the tween below doesn't run back from the old count.
        if (stars == 0) SetupGoals();
        var last = Math.Max(1, _tiers.Length > 0 ? _tiers[^1] : 1);
        var from = (float)_stars / last;
        var to = (float)stars / last;
        // Counts the tiers reached before this change, so that goals already passed don't jump
        // again.
        var passed = _tiers.Count(t => _stars >= t);
        UiTweens.KillAndClear(ref _barTween);
        var flags = new[] { collected1, collected2, collected3 };
        // With tiers 10, 20, 30 and a change from 8 to 22 stars, the bar runs from 0.27 to 0.73 in
        // about 0.93 seconds, and goals one and two jump as it passes 0.3 and 0.6. These marks are
        // shares of the bar, not tiers; SetupGoals applies the real tier check at the end. The
        // checks go in rising order, so one large step can set off several jumps.
        _barTween = UiTweens.Manager.Virtual(from, to, Math.Abs(to - from) * 2, f =>
        {
            if (ProgressBar is not null) ProgressBar.Image.FillAmount = Math.Clamp(f, 0, 1);
            ShowStars((int)MathF.Round(f * last));
            if (f > 0.3f && passed < 1) Pop(passed = 1, flags);
            if (f > 0.6f && passed <= 1) Pop(passed = 2, flags);
            if (f > 0.99f && passed <= 2) Pop(passed = 3, flags);
        }).OnComplete(SetupGoals).SetTarget(this);
        _stars = stars;
    }

    /// <summary>
    /// Starts at -1, which no star count equals, so that a first count of 0 is written too.
    /// </summary>
    private int _shownStars = -1;

    /// <summary>Writes the star count when it changes.</summary>
    private void ShowStars(int stars)
    {
        if (StarsLabel is null || stars == _shownStars) return;
        _shownStars = stars;
        StarsLabel.Text = stars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes the count of goals passed, starting from 1, so goal and flag sit at passed - 1. A bar
    /// with fewer goals ignores the marks it has no goal for.
    /// </summary>
    private void Pop(int passed, bool[] flags)
    {
        if (passed - 1 < Goals.Length) Goals[passed - 1].OnQuestStateChanged(flags[passed - 1]);
    }

    /// <summary>
    /// Safe to run before the first Init and more than once: removing a handler that was never
    /// added does nothing, and the listener entity is destroyed just while it is enabled. The rows
    /// and _entity are kept.
    /// </summary>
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

    /// <summary>
    /// Without this the listener entity would outlive the panel and go on calling it.
    /// </summary>
    protected override void OnDestroyed()
    {
        Cleanup();
        base.OnDestroyed();
    }
}
