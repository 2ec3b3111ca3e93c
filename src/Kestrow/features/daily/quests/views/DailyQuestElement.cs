/*
 * Shows one task of a daily or weekly set as a row and handles its two buttons. Setup draws the
 * whole row and remembers the entity, the task's index and its difficulty. Collect and Refresh
 * work from those fields, so a click does nothing before the first Setup, and both call Setup
 * again to redraw the row after changing the task. The row owns two tweens, the fade in and the
 * endless bounce of the collect button, and stops the old one before starting another.
 */
using System.Globalization;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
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
    public Sprite? CollectedCircle;
    public Sprite? StarCircle;

    /// <summary>
    /// 0 is easy, 1 normal and 2 hard, used as an index into the configuration's Stars. Setup
    /// leaves it unchanged when a key tells no difficulty, so a fresh row then counts as easy.
    /// </summary>
    private int _difficulty;
    /// <summary>
    /// Index of the row's task in the entity's task array, which may have been replaced since
    /// Setup; Collect therefore checks the range on each click.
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
        key ??= "";
        // Pool and prefix are tested together, from easy to hard, and the first match wins: a key
        // "hard_1" found in the normal pool gives 1, and in no pool gives 2. Without pools the
        // prefix alone decides.
        if (pools?.EasyQuests.Any(q => q.Key == key) == true || key.StartsWith("easy", StringComparison.Ordinal)) return 0;
        if (pools?.NormalQuests.Any(q => q.Key == key) == true || key.StartsWith("normal", StringComparison.Ordinal)) return 1;
        if (pools?.HardQuests.Any(q => q.Key == key) == true || key.StartsWith("hard", StringComparison.Ordinal)) return 2;
        return null;
    }

    public int Element => _element;

    /// <summary>The collect button's height at the top of its bounce; it rests at 0.</summary>
    public const float BounceHeight = 15;

    public virtual void Setup(Contexts contexts, GameEntity questsEntity, DailyTask task, int element, float delay, float duration)
    {
        _contexts = contexts;
        _questsEntity = questsEntity;
        _element = element;
        // Setup can run again before the last fade has ended; without this two tweens would drive
        // the same alpha.
        UiTweens.KillAndClear(ref _fadeTween);
        if (Transparency is not null)
        {
            Transparency.Alpha = 0;
            _fadeTween = Transparency.DOFade(task.Collected ? 0.6f : 1f, duration).SetDelay(delay).SetTarget(this);
        }
        var config = contexts.config.dailyQuests;
        // The daily pools for the weekly rows too: weekly keys carry their difficulty as a prefix.
        var pools = config.QuestVersion >= 0 && config.QuestVersion < config.Quests.Length ? config.Quests[config.QuestVersion] : config.Quests.FirstOrDefault();
        if (Difficulty(pools, task.Key) is { } difficulty) _difficulty = difficulty;
        var complete = task.Progress >= task.Target;
        // Only a finished, uncollected task bounces. One round is two hops of 0.6 seconds and a
        // rest of 0.5, so 1.7 seconds, repeated until the sequence is killed.
        if (complete && !task.Collected && Button is not null)
        {
            UiTweens.KillAndClear(ref _seq);
            var rect = Button.SceneObject.RectTransform();
            _seq = UiTweens.Sequence()
                .Append(rect.DOAnchorPosY(BounceHeight, 0.3f)).Append(rect.DOAnchorPosY(0, 0.3f))
                .Append(rect.DOAnchorPosY(BounceHeight, 0.3f)).Append(rect.DOAnchorPosY(0, 0.3f))
                .AppendInterval(0.5f).SetLoops(-1).SetTarget(this);
        }
        // At most one of the three shows: at 3 of 5 the video button, at 5 of 5 the collect
        // button, and after collecting the claimed mark. A collected task whose progress is below
        // its target shows none.
        ButtonClaimed?.SetActive(complete && task.Collected);
        ButtonRewarded?.SceneObject.SetActive(!complete && !task.Collected);
        Button?.SceneObject.SetActive(complete && !task.Collected);
        var texts = contexts.app.Texts();
        if (ButtonText is not null) ButtonText.Text = task.Collected ? texts.DailyQuestsCollected : texts.DailyQuestsCollect;
        if (Progress is not null)
            Progress.Text = complete ? texts.DailyQuestsCompleted : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", task.Progress, task.Target);
        // The cast avoids integer division, so 3 of 4 fills 0.75, and 6 of 4 is held at 1. A
        // target of 0 or less fills the bar without dividing.
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = task.Target > 0 ? Math.Clamp((float)task.Progress / task.Target, 0, 1) : 1;
        SetCollectedState(task.Collected);
        var stars = config.Stars;
        if (Stars is not null) Stars.Text = GetStarRewardText(_difficulty < stars.Length ? stars[_difficulty] : 0);
        // Setup runs many times on the same row, so the old listeners go first; otherwise one
        // click would call Collect or Refresh once per Setup.
        Button?.RemoveAllClickListeners();
        ButtonRewarded?.RemoveAllClickListeners();
        Button?.AddClickListener(Collect);
        ButtonRewarded?.AddClickListener(Refresh);
        if (Text is not null) Text.Text = TextKey(task.Type) is { } key ? texts[key] : "a";
    }

    /// <summary>Stops the row's fade in where it stands.</summary>
    protected void KillFade() => UiTweens.KillAndClear(ref _fadeTween);

    public virtual string GetStarRewardText(int stars) => stars.ToString(CultureInfo.InvariantCulture);

    public virtual void SetCollectedState(bool collected)
    {
        // When the sprite for the wanted state is not assigned, the circle keeps the one it has.
        if (Circle is not null && (collected ? CollectedCircle : StarCircle) is { } circle) Circle.Image.Sprite = circle;
        Stars?.SceneObject.SetActive(!collected);
    }

    public void Collect(UiButtonBase button)
    {
        // The entity may have been destroyed or lost its tasks between Setup and the click, so
        // both are checked again.
        if (_contexts is not { } contexts || _questsEntity is not { isEnabled: true, hasTodaysDailyQuests: true } entity) return;
        var tasks = entity.todaysDailyQuests.Value;
        // The Collected test keeps a second click from paying the same task twice.
        if (_element < 0 || _element >= tasks.Length || tasks[_element].Collected) return;
        tasks[_element].Collected = true;
        // The array is the same one, but replacing the component is what makes the reactive
        // systems store the list and recompute the completed flag.
        entity.ReplaceTodaysDailyQuests(tasks);
        var amount = DailyQuestCollecting.Collect(contexts, entity, _difficulty, Positions.Of(button.SceneObject));
        Setup(contexts, entity, tasks[_element], _element, 0.2f, 0.5f);
        // Setup starts no bounce for a collected task, so the sequence ended here is the one from
        // before the click.
        UiTweens.KillAndClear(ref _seq, complete: true);
        Tracking.Instance?.TrackDailyTaskComplete(entity, _difficulty, tasks[_element].Key, amount);
    }

    public void Refresh(UiButtonBase button)
    {
        if (_questsEntity is not { isEnabled: true, hasTodaysDailyQuests: true } entity) return;
        var tasks = entity.todaysDailyQuests.Value;
        button.ShowRewardedVideo(new AdCallParameters("daily_quests", "refresh_daily_task)", ""), () =>
        {
            // The callback runs only after the video, by which time the entity may be gone, so it
            // is checked once more before the roll.
            if (_contexts is not { } contexts || !entity.isEnabled) return;
            DailyQuestService.RollNewQuest(entity, _element, _difficulty);
            if (_element < tasks.Length) Setup(contexts, entity, tasks[_element], _element, 0.2f, 0.5f);
        }, null);
    }

    protected override void OnDeactivated()
    {
        // The bounce never ends by itself and would go on moving the button of a row that is
        // switched off.
        UiTweens.KillAndClear(ref _seq);
        base.OnDeactivated();
    }
}
