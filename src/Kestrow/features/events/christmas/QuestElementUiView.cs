/*
 * Shows one row of the day's Christmas tasks and lets the player collect or swap it. Setup fills
 * the whole row from a task and restarts its fade-in, which FrameUpdate then advances together
 * with the button's bounce. Collect and Refresh leave the rules to QuestService; when it reports
 * success, they read the task again from the game context and run Setup once more. Setup has to
 * run before a click can do anything, as it stores the contexts and attaches the listeners.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace XMas;

/// <summary>One task of the day: its text and progress, its collect button, its swap offer or its claimed mark.</summary>
public sealed class QuestElementUiView : SceneComponent, IFrameUpdatable
{
    public const string SwapLocation = "xmas_refresh_quest)";

    public UiButtonBase? Button;
    public UiButtonBase? ButtonRewarded;
    public SceneObject? ButtonClaimed;
    public UiLabel? ButtonText;
    public UiLabel? Progress;
    public UiLabel? Text;
    public UiLabel? Stars;
    public UiImage? ProgressBar;
    public UiImage? Circle;
    public CanvasGroup? Transparency;
    public Color CollectedCircle = UiPalette.Muted;
    public Color ChristmasCircle = Color.FromHex("#C62828");

    private Contexts? _contexts;
    private XMasEventPopupView? _screen;
    private DailyTask _task;
    private Bounce _bounce;
    /// <summary>
    /// The fade clock restarts at zero in each Setup and counts through the delay as well, so the
    /// fade ends at delay plus duration.
    /// </summary>
    private float _fadeDelay;
    private float _fadeTime;
    private float _fadeDuration;
    private float _fadeTarget = 1;

    /// <summary>
    /// Index of the task in the day's array on the game context; QuestService.Collect and
    /// RollNewQuest address the task by it.
    /// </summary>
    public int Element { get; private set; }

    public int Difficulty { get; private set; }

    public DailyTask Task => _task;

    public float Delay => _fadeDelay;

    public void Setup(Contexts contexts, XMasEventPopupView? screen, DailyTask task, int element, float delay, float duration)
    {
        _contexts = contexts;
        _screen = screen;
        _fadeDelay = delay;
        _fadeDuration = duration;
        _fadeTime = 0;
        // A collected task fades in only to 0.6, so it stays dimmer than the open ones.
        _fadeTarget = task.Collected ? 0.6f : 1f;
        if (Transparency is not null) Transparency.Alpha = 0;
        Element = element;
        _task = task;
        // The previous value is the fallback for a key that is in no pool and has no known prefix.
        // This must precede the Stars text, which looks up the payment by Difficulty.
        Difficulty = QuestService.Difficulty(contexts, task, Difficulty);
        _bounce.Reset();
        var finished = QuestService.IsFinished(task);
        var completed = contexts.game.isXMasEventCompleted;
        // While the event is not completed, a task at 3 of 5 shows only the swap button, one at 5
        // of 5 only the collect button, and a collected one only the claimed mark.
        ButtonClaimed?.SetActive((finished && task.Collected) || completed);
        ButtonRewarded?.SceneObject.SetActive(!finished && !task.Collected && !completed);
        Button?.SceneObject.SetActive(finished && !task.Collected);
        var texts = contexts.app.Texts();
        if (ButtonText is not null) ButtonText.Text = task.Collected ? texts["DailyQuests.Collected"] : texts["DailyQuests.Collect"];
        if (Progress is not null)
            Progress.Text = finished ? texts["DailyQuests.Completed"] : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", task.Progress, task.Target);
        // The cast avoids integer division: 3 of 5 fills 0.6 of the bar. A target of zero or less
        // gives a full bar instead of a division by zero.
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = task.Target > 0 ? Math.Clamp(task.Progress / (float)task.Target, 0, 1) : 1;
        if (Circle is not null) Circle.Color = task.Collected ? CollectedCircle : ChristmasCircle;
        if (Stars is not null)
        {
            Stars.SceneObject.SetActive(!task.Collected);
            Stars.Text = "+" + QuestService.SnowflakesFor(contexts, Difficulty).ToString(CultureInfo.InvariantCulture);
        }
        if (Text is not null) Text.Text = TaskText(texts, task.Type);
        // Setup runs again after each collect or swap, so old listeners are removed first;
        // otherwise one click would call the handler several times.
        Button?.RemoveAllClickListeners();
        Button?.AddClickListener(Collect);
        ButtonRewarded?.RemoveAllClickListeners();
        ButtonRewarded?.AddClickListener(Refresh);
    }

    public static string TaskText(Localization texts, QuestType type) => type switch
    {
        QuestType.Kestrow => texts["DailyQuests.Kestrow"],
        QuestType.UnlockShortCars => texts["DailyQuests.UnlockShortCars"],
        QuestType.UnlockLongCars => texts["DailyQuests.UnlockLongCars"],
        QuestType.BumpCars => texts["DailyQuests.BumpCars"],
        QuestType.BumpObstacles => texts["DailyQuests.BumpObstacles"],
        QuestType.CompleteLevels => texts["DailyQuests.Level"],
        QuestType.CompleteChallengeLevels => texts["DailyQuests.ChallengeLevel"],
        QuestType.EarnCoins => texts["DailyQuests.Coins"],
        QuestType.UpgradeIdleModeHouse => texts["DailyQuests.IdleUpgrade"],
        QuestType.CollectCoinsFromIdleModeHouse => texts["DailyQuests.IdleCoins"],
        QuestType.GetCarSkin => texts["DailyQuests.GetSkins"],
        QuestType.ReachLevel => "a",
        QuestType.MeetGranny => texts["DailyQuests.Granny"],
        _ => "",
    };

    public void FrameUpdate(FrameTime time)
    {
        var dt = time.UnscaledDeltaTime;
        // With delay 0.2 and duration 0.5, a clock of 0.45 gives t = 0.5, so a collected task has
        // alpha 0.3. The frame that passes 0.7 is clamped to t = 1 and lands exactly on the
        // target.
        if (Transparency is not null && _fadeTime < _fadeDelay + _fadeDuration)
        {
            _fadeTime += dt;
            var t = _fadeDuration <= 0 ? 1 : Math.Clamp((_fadeTime - _fadeDelay) / _fadeDuration, 0, 1);
            Transparency.Alpha = _fadeTarget * t;
        }
        if (Button is { } button && button.SceneObject.ActiveSelf)
        {
            // Only the height is replaced by the bounce; the horizontal position keeps its layout
            // value.
            var rect = button.SceneObject.RectTransform();
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _bounce.Advance(dt));
        }
    }

    /// <summary>Collects the finished task: it pays its snowflakes, flying from the button, and shows as collected.</summary>
    public void Collect(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        // QuestService checks the stored task again and returns false if it is unfinished or
        // already collected, so a repeated click pays nothing.
        if (!QuestService.Collect(contexts, Element, Difficulty, UiPoint.Center(button.SceneObject))) return;
        Setup(contexts, _screen, contexts.game.xMasDailyQuests.Value[Element], Element, 0.2f, 0.5f);
    }

    /// <summary>Swaps the unfinished task for another of its difficulty, for a watched video.</summary>
    public void Refresh(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters(XMasEventPopupView.Feature, SwapLocation, ""), () =>
        {
            // The swap can still fail here, when the pool has no kind that today's tasks lack; the
            // row then stays as it is.
            if (_contexts is not { } contexts || !QuestService.RollNewQuest(contexts, Element, Difficulty)) return;
            Setup(contexts, _screen, contexts.game.xMasDailyQuests.Value[Element], Element, 0.2f, 0.5f);
        }, null);
}
