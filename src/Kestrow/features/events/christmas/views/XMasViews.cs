/*
 * Draws the Christmas event's screens and turns taps into calls on QuestService and RewardService.
 * The menu button creates the event popup's entity; the popup's Link then builds a row per task
 * and an item per reward. Tasks, reward states and the snowflake balance live in the game context,
 * and the views read them back after a service call or in FrameUpdate. Link or Setup has to run
 * before a view can act, since its handlers return early without contexts. The loot popup takes
 * the reward's index from the context, grants on Link and closes itself some time after Collect.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using XMas.Model;

namespace XMas
{
    /// <summary>Where a UI object stands on screen: the centre of its rectangle.</summary>
    public static class UiPoint
    {
        /// <summary>
        /// A rectangle at (100, 40) that is 60 wide and 20 high gives (130, 50).
        /// </summary>
        public static Vector2 Center(SceneObject obj)
        {
            var rect = obj.RectTransform().ScreenRect;
            return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        }
    }

    /// <summary>A looping bounce of a UI object: up 15 and back twice in 0.3 s steps, then 0.5 s of rest.</summary>
    public struct Bounce
    {
        /// <summary>
        /// Seconds since the last Reset; it keeps growing, and OffsetAt folds it into one cycle.
        /// </summary>
        private float _time;

        /// <summary>
        /// Depends on the time alone: 0.15 gives 7.5, 0.3 gives 15, 0.45 gives 7.5 again and 0.6
        /// gives 0, where the second bounce begins.
        /// </summary>
        public static float OffsetAt(float time)
        {
            // One cycle is two bounces of 0.6 s and the rest of 0.5 s, 1.7 s together.
            var t = time % 1.7f;
            if (t >= 1.2f) return 0;
            var step = t % 0.6f;
            return step < 0.3f ? 15 * step / 0.3f : 15 * (0.6f - step) / 0.3f;
        }

        /// <summary>
        /// The struct changes itself here, so it must be held in a field that is not readonly;
        /// otherwise a copy would be advanced and the time would never add up.
        /// </summary>
        public float Advance(float deltaTime) => OffsetAt(_time += deltaTime);

        public void Reset() => _time = 0;
    }

    /// <summary>The main menu's way to the event: shown while it is offered, with the time left and a badge when something waits to be collected.</summary>
    public sealed class XMasEventOpenButton : SceneComponent, IFrameUpdatable
    {
        public UiButtonBase? Button;
        public UiLabel? EventEndLabel;
        public SceneObject? Notification;
        public SceneObject? Content;

        /// <summary>
        /// Keeps the click listener from being added again in later frames, which would open one
        /// popup per listener on a tap.
        /// </summary>
        private bool _wired;
        /// <summary>
        /// Seconds until the time label is written again; it starts at 0, so the first visible
        /// frame writes it at once.
        /// </summary>
        private float _wait;

        public void FrameUpdate(FrameTime time)
        {
            var contexts = Contexts.sharedInstance;
            if (!_wired && Button is not null)
            {
                _wired = true;
                // Captured in this block only: a closure over the frame's own local would be made in every frame.
                var wired = contexts;
                Button.AddClickListener(_ => Open(wired));
            }
            // Availability is asked for in each frame, so the content follows it both ways; while
            // hidden, the badge and the countdown below stand still.
            var visible = QuestService.IsAvailable(contexts);
            Content?.SetActive(visible);
            if (!visible) return;
            Notification?.SetActive(HasSomethingToCollect(contexts));
            _wait -= time.UnscaledDeltaTime;
            if (_wait > 0) return;
            // One write a second is plenty for a text that shows days and hours, and it avoids
            // building a string per frame.
            _wait = 1;
            if (EventEndLabel is not null && contexts.game.hasXMasEventEndDateTime)
                EventEndLabel.Text = TimerText(contexts.game.xMasEventEndDateTime.Value, TimeService.Instance.UtcNow);
        }

        /// <summary>"{days}d {hours}h" while the end is ahead, "0s" once it has passed.</summary>
        public static string TimerText(DateTime end, DateTime now)
        {
            // Both times must be on the same clock, because DateTime comparison and subtraction
            // ignore the kind. With 2 days, 5 hours and 59 minutes left the text is "2d 5h"; in
            // the last hour it is "0d 0h" until the end is reached.
            if (now >= end) return "0s";
            var left = end - now;
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours);
        }

        /// <summary>A reward waits to be claimed, or a finished task to be collected.</summary>
        public static bool HasSomethingToCollect(Contexts contexts)
        {
            // A reward entity that has no state yet is passed over, and the first available one
            // ends the search before the tasks are looked at.
            foreach (var reward in contexts.game.GetGroup(GameMatcher.XMasRewardIndex))
                if (reward.hasXMasRewardState && reward.xMasRewardState.Value == XMasRewardState.Available) return true;
            return contexts.game.hasXMasDailyQuests && contexts.game.xMasDailyQuests.Value.Any(t => !t.Collected && QuestService.IsFinished(t));
        }

        public static void Open(Contexts contexts)
        {
            // Asked again at the tap, since the event may have stopped being available after the
            // button was last drawn, and other callers may come here directly.
            if (!QuestService.IsAvailable(contexts)) return;
            contexts.game.CreateGamePopup(XMasEventPopupView.TemplateName, false);
        }
    }

    /// <summary>
    /// The event screen: the day's tasks (finished first, then open, then collected), the time to the next day, the
    /// re-roll offer once all are collected, and the reward track with its bar.
    /// </summary>
    public sealed class XMasEventPopupView : ModalUiPopup, IModalDelegate, IFrameUpdatable
    {
        public const string TemplateName = "XMasEventPopup";
        public const string RefreshLocation = "xmas_get_new_quests)";
        public const string Feature = "xmas_event";

        public UiImage? ProgressBar;
        public Transform? ElementParent;
        public UiButtonBase? RefreshButton;
        public Transform? RewardParent;
        public UiLabel? Timer;
        public UiLabel? SnowflakeBalance;
        public UiButtonBase? CloseButton;
        public SceneObject? BackButton;

        /// <summary>
        /// The rows and items belong to this view: a rebuild and OnDestroyed must destroy their
        /// scene objects as well as clear the lists.
        /// </summary>
        private readonly List<QuestElementUiView> _elements = new();
        private readonly List<RewardUiView> _rewards = new();
        /// <summary>
        /// Goal points for the bar: 0 at the front, then the threshold of reward r - 1 at index r.
        /// The single 0 before SetupRewards makes the bar read as empty.
        /// </summary>
        private int[] _points = [0];
        private GameEntity? _listener;
        /// <summary>
        /// The balance last drawn; -1 stands for none, so a balance of 0 is still written the first
        /// time.
        /// </summary>
        private int _shownBalance = -1;
        /// <summary>
        /// The whole second last written to the timer; -1 matches no clock time, so the first frame
        /// writes it.
        /// </summary>
        private long _shownSecond = -1;

        public IReadOnlyList<QuestElementUiView> Elements => _elements;

        public IReadOnlyList<RewardUiView> Rewards => _rewards;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            // The base must link first: this class never sets _contexts itself, and the setup
            // calls below do nothing while it is null.
            base.Link(contexts, entity);
            // A delegate and not a fixed point: the back button's centre is worked out when the
            // position is asked for, so it follows the layout.
            var position = () => BackButton is { } back ? UiPoint.Center(back) : Vector2.Zero;
            if (!entity.hasTargetFlyingParticles) entity.AddTargetFlyingParticles(FlyingParticleTypeCollection.Currency, position);
            // The puzzle target sits on a separate listener entity, while the currency target sits
            // on the popup's own. OnDestroyed therefore has to take this one down itself.
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddTargetFlyingParticles(FlyingParticleTypeCollection.Puzzle, position);
            SetupQuests();
            SetupRewards();
            UpdateRefreshButton();
        }

        public void AddListeners()
        {
            RefreshButton?.AddClickListener(Refresh);
            CloseButton?.AddClickListener(_ => Close());
        }

        public void RemoveListeners()
        {
            RefreshButton?.RemoveAllClickListeners();
            CloseButton?.RemoveAllClickListeners();
        }

        /// <summary>
        /// Marks the linked entity as destroyed and leaves the cleanup to OnDestroyed; a second
        /// call finds the mark and does nothing.
        /// </summary>
        public void Close()
        {
            if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
        }

        public void FrameUpdate(FrameTime time)
        {
            if (_contexts is not { } contexts) return;
            var now = TimeService.Instance.Now;
            var second = now.Ticks / TimeSpan.TicksPerSecond;
            // Written when the shown second changes: a text made in every frame would allocate in every frame.
            if (Timer is not null && second != _shownSecond)
            {
                _shownSecond = second;
                // Time to the next local midnight: at 21:30:15 it is 02:29:45. At midnight exactly
                // a full day is left, which the cast of TotalHours shows as 24, where Hours would
                // show 00.
                var left = now.Date.AddDays(1) - now;
                Timer.Text = string.Format(CultureInfo.InvariantCulture, "new quests in: {0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
            }
            var balance = contexts.game.SnowflakesOrDefault(0);
            if (balance != _shownBalance)
            {
                _shownBalance = balance;
                if (ProgressBar is not null) ProgressBar.Image.FillAmount = Math.Clamp(GetPhaseInfo(balance).Fill, 0, 1);
                if (SnowflakeBalance is not null) SnowflakeBalance.Text = balance.ToString(CultureInfo.InvariantCulture);
            }
            // Polled, because the flags behind the button are set elsewhere, for example when the
            // last task is collected in a row.
            UpdateRefreshButton();
        }

        /// <summary>The re-roll offer shows once every task of the day is collected, while the event is not completed.</summary>
        private void UpdateRefreshButton()
        {
            if (_contexts is not { } contexts) return;
            RefreshButton?.SceneObject.SetActive(contexts.game.isXMasDailyQuestsCompleted && !contexts.game.isXMasEventCompleted);
        }

        public void SetupQuests()
        {
            // The old rows go before the checks below, so a missing parent or task set leaves an
            // empty list and no stale rows.
            foreach (var element in _elements) element.SceneObject.Destroy();
            _elements.Clear();
            if (_contexts is not { } contexts || ElementParent is null || !contexts.game.hasXMasDailyQuests) return;
            // The index is taken before sorting, because the services address a task by its place
            // in the stored array. An open, a collected and a finished task, in that order, become
            // rows with the indices 2, 0, 1.
            var ordered = contexts.game.xMasDailyQuests.Value.Select((task, index) => (task, index)).OrderBy(p => Order(p.task)).ToList();
            for (var k = 0; k < ordered.Count; k++)
            {
                var element = XMasTemplates.QuestElement(ElementParent, k);
                // The rows fade in one after another: delays of 0.15, 0.3, 0.45 s and so on, with
                // 0.5 s for the fade itself.
                element.Setup(contexts, this, ordered[k].task, ordered[k].index, (k + 1) * 0.15f, 0.5f);
                _elements.Add(element);
            }
        }

        /// <summary>Finished and not collected first, then unfinished, then collected; the sort keeps the day's order within each.</summary>
        public static int Order(DailyTask task) => task.Collected ? 2 : QuestService.IsFinished(task) ? 0 : 1;

        public void SetupRewards()
        {
            foreach (var reward in _rewards) reward.SceneObject.Destroy();
            _rewards.Clear();
            if (_contexts is not { } contexts) return;
            var count = contexts.config.xMasEvent.Rewards?.Length ?? 0;
            // One slot more than there are rewards, for the leading 0; a reward without an entity
            // leaves its slot at 0 and gets no item.
            _points = new int[count + 1];
            for (var r = 1; r <= count; r++)
            {
                if (contexts.game.GetEntityWithXMasRewardIndex(r - 1) is not { } entity) continue;
                _points[r] = entity.xMasRewardData.Value.Snowflakes;
                // Checked after the goal is stored, so the bar has its points even where there is
                // no parent for the items.
                if (RewardParent is null) continue;
                var view = XMasTemplates.RewardItem(RewardParent, r - 1, count);
                view.Link(contexts, entity);
                _rewards.Add(view);
            }
            // The bar depends on the points just replaced, so the next frame must redraw it even
            // if the balance has not changed.
            _shownBalance = -1;
        }

        public (int Phase, float Fill) GetPhaseInfo(int point) => GetPhaseInfo(_points, point);

        /// <summary>
        /// The bar over goal points (0 first): each reward takes an equal share, filled linearly from the previous
        /// goal to its own. The fill may run past 1; the bar's image holds it to 0 to 1.
        /// </summary>
        public static (int Phase, float Fill) GetPhaseInfo(int[] points, int point)
        {
            // The points must ascend. For goals 0, 10, 30 a balance of 20 finds index 2, is
            // halfway from 10 to 30, and gives phase 1 with a fill of 1/2 * (0.5 + 1) = 0.75.
            var n = points.Length;
            // Without a reward there is no share to fill, and n - 1 below would be 0.
            if (n < 2) return (0, 0);
            var idx = Array.FindIndex(points, p => p > point);
            // Past the last goal the last stretch is simply extended: for goals 0, 10, 30 a
            // balance of 40 gives 1.5 within it and a fill of 1.25.
            if (idx < 0) idx = n - 1;
            // A balance below the first point has no previous goal, and the step below would read
            // index -1.
            if (idx == 0) return (-1, 0);
            var span = points[idx] - points[idx - 1];
            // A zero span can arise past the end, when the last two goals are equal; it counts as
            // full and avoids a division by zero.
            var within = span == 0 ? 1f : (point - points[idx - 1]) / (float)span;
            return (idx - 1, 1f / (n - 1) * (within + idx - 1));
        }

        /// <summary>A new set of tasks for a watched video.</summary>
        public void Refresh(UiButtonBase button) =>
            button.ShowRewardedVideo(new AdCallParameters(Feature, RefreshLocation, ""), () =>
            {
                if (_contexts is not { } contexts) return;
                // The roll replaces the set in the context, but the rows still show the old tasks,
                // so they must be rebuilt after it.
                QuestService.RollNewQuests(contexts);
                SetupQuests();
            }, null);

        public override void OnDestroyed(GameEntity entity)
        {
            foreach (var element in _elements) element.SceneObject.Destroy();
            _elements.Clear();
            foreach (var reward in _rewards) reward.SceneObject.Destroy();
            _rewards.Clear();
            if (_listener is { isEnabled: true } listener)
            {
                // The target goes before its entity does; the enabled check above skips a listener
                // that is already gone.
                if (listener.hasTargetFlyingParticles) listener.RemoveTargetFlyingParticles();
                listener.DestroyListenerEntity(this);
            }
            _listener = null;
            base.OnDestroyed(entity);
        }
    }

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
        /// <summary>
        /// The task given to the last Setup. The labels are written there and not in FrameUpdate,
        /// so later progress appears when Setup runs again.
        /// </summary>
        private DailyTask _task;
        private Bounce _bounce;
        private float _fadeDelay;
        /// <summary>
        /// Seconds since Setup, counting the delay as well as the fade.
        /// </summary>
        private float _fadeTime;
        private float _fadeDuration;
        private float _fadeTarget = 1;

        /// <summary>
        /// Index in the stored task array, not the row's place on screen; Collect and Refresh pass
        /// it to QuestService.
        /// </summary>
        public int Element { get; private set; }

        public int Difficulty { get; private set; }

        public DailyTask Task => _task;

        public float Delay => _fadeDelay;

        /// <summary>
        /// Runs for a new row and again on the same row after a collect or a swap, so it has to set
        /// back whatever an earlier run left: fade, bounce, visibility and listeners.
        /// </summary>
        public void Setup(Contexts contexts, XMasEventPopupView? screen, DailyTask task, int element, float delay, float duration)
        {
            _contexts = contexts;
            _screen = screen;
            _fadeDelay = delay;
            _fadeDuration = duration;
            _fadeTime = 0;
            // A collected row settles at 0.6 opacity, so it stays dimmer than the others.
            _fadeTarget = task.Collected ? 0.6f : 1f;
            if (Transparency is not null) Transparency.Alpha = 0;
            Element = element;
            _task = task;
            // The previous difficulty goes in as the third argument, 0 on a new row; the result
            // sets the snowflakes shown and paid and the pool for a swap.
            Difficulty = QuestService.Difficulty(contexts, task, Difficulty);
            _bounce.Reset();
            var finished = QuestService.IsFinished(task);
            var completed = contexts.game.isXMasEventCompleted;
            // At 3 of 10 the swap button shows, at 10 of 10 the collect button, and after
            // collecting the claimed mark. Once the event is completed the mark shows on any row
            // and swapping ends, but a finished task keeps its collect button.
            ButtonClaimed?.SetActive((finished && task.Collected) || completed);
            ButtonRewarded?.SceneObject.SetActive(!finished && !task.Collected && !completed);
            Button?.SceneObject.SetActive(finished && !task.Collected);
            var texts = contexts.app.Texts();
            if (ButtonText is not null) ButtonText.Text = task.Collected ? texts["DailyQuests.Collected"] : texts["DailyQuests.Collect"];
            if (Progress is not null)
                Progress.Text = finished ? texts["DailyQuests.Completed"] : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", task.Progress, task.Target);
            // The cast avoids integer division, so 3 of 4 fills 0.75; a target of 0 would divide
            // by zero and is shown as full.
            if (ProgressBar is not null) ProgressBar.Image.FillAmount = task.Target > 0 ? Math.Clamp(task.Progress / (float)task.Target, 0, 1) : 1;
            if (Circle is not null) Circle.Color = task.Collected ? CollectedCircle : ChristmasCircle;
            if (Stars is not null)
            {
                Stars.SceneObject.SetActive(!task.Collected);
                Stars.Text = "+" + QuestService.SnowflakesFor(contexts, Difficulty).ToString(CultureInfo.InvariantCulture);
            }
            if (Text is not null) Text.Text = TaskText(texts, task.Type);
            // Cleared first because Setup repeats on the same row; otherwise one tap would run the
            // handler several times.
            Button?.RemoveAllClickListeners();
            Button?.AddClickListener(Collect);
            ButtonRewarded?.RemoveAllClickListeners();
            ButtonRewarded?.AddClickListener(Refresh);
        }

        /// <summary>
        /// The last arm gives an unlisted type an empty text, where a switch expression without it
        /// would throw.
        /// </summary>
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
            // Stops once the delay and the fade are over; the step that crosses the end is clamped
            // to 1, so the opacity lands exactly on its target.
            if (Transparency is not null && _fadeTime < _fadeDelay + _fadeDuration)
            {
                _fadeTime += dt;
                // With a delay of 0.3 and a duration of 0.5, 0.55 s after Setup is halfway. A
                // duration of 0 would divide by zero and counts as finished.
                var t = _fadeDuration <= 0 ? 1 : Math.Clamp((_fadeTime - _fadeDelay) / _fadeDuration, 0, 1);
                Transparency.Alpha = _fadeTarget * t;
            }
            if (Button is { } button && button.SceneObject.ActiveSelf)
            {
                var rect = button.SceneObject.RectTransform();
                // The bounce replaces the vertical position outright and keeps the horizontal one;
                // it advances while the button is active.
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _bounce.Advance(dt));
            }
        }

        /// <summary>Collects the finished task: it pays its snowflakes, flying from the button, and shows as collected.</summary>
        public void Collect(UiButtonBase button)
        {
            if (_contexts is not { } contexts) return;
            // A refusal from the service leaves the row as it is. The difficulty passed here is
            // the one behind the amount on the label.
            if (!QuestService.Collect(contexts, Element, Difficulty, UiPoint.Center(button.SceneObject))) return;
            // The task is read back from the context, since _task still holds what was there
            // before the collection.
            Setup(contexts, _screen, contexts.game.xMasDailyQuests.Value[Element], Element, 0.2f, 0.5f);
        }

        /// <summary>Swaps the unfinished task for another of its difficulty, for a watched video.</summary>
        public void Refresh(UiButtonBase button) =>
            button.ShowRewardedVideo(new AdCallParameters(XMasEventPopupView.Feature, SwapLocation, ""), () =>
            {
                // The order matters: the roll runs if contexts are present, and a false result
                // leaves the row untouched. The new task is then read from the same index.
                if (_contexts is not { } contexts || !QuestService.RollNewQuest(contexts, Element, Difficulty)) return;
                Setup(contexts, _screen, contexts.game.xMasDailyQuests.Value[Element], Element, 0.2f, 0.5f);
            }, null);
    }

    /// <summary>One reward of the track: its gift and goal, bouncing while it can be claimed, checked once claimed.</summary>
    public sealed class RewardUiView : SceneComponent, IXMasRewardStateListener, IFrameUpdatable
    {
        public UiImage? Goal;
        public UiImage? GoalBackground;
        public UiImage? Claimed;
        public UiButtonBase? Button;
        public UiLabel? Target;
        public CanvasGroup? StarText;
        public UiLabel? SnowflakeText;

        private Contexts? _contexts;
        private GameEntity? _entity;
        private Bounce _bounce;
        private bool _bouncing;
        /// <summary>
        /// Seconds since the tap that started the feedback text; a negative value means none is
        /// running.
        /// </summary>
        private float _feedback = -1;

        /// <summary>
        /// Read from the entity on each use, so no second copy can fall out of step; without an
        /// entity or a state the reward counts as unavailable.
        /// </summary>
        public XMasRewardState State => _entity is { hasXMasRewardState: true } e ? e.xMasRewardState.Value : XMasRewardState.Unavailable;

        public string FeedbackText => SnowflakeText?.Text ?? "";

        public void Link(Contexts contexts, GameEntity entity)
        {
            _contexts = contexts;
            _entity = entity;
            entity.AddXMasRewardStateListener(this);
            Setup(State, entity.xMasRewardData.Value);
            // Called by hand for the state at hand, so a reward that is already available starts
            // bouncing when the screen opens.
            OnXMasRewardState(entity, State);
        }

        public void Setup(XMasRewardState state, XMasRewardData data)
        {
            if (Claimed is not null) Claimed.SceneObject.SetActive(state == XMasRewardState.Claimed);
            if (Goal is not null)
            {
                Goal.Sprite = new Sprite("gift") { Icon = data.Icon?.Icon ?? GameIcons.Chest };
                Goal.Alpha = state == XMasRewardState.Claimed ? 0.5f : 1;
            }
            if (Target is not null) Target.Text = data.Snowflakes.ToString(CultureInfo.InvariantCulture);
            // Setup repeats on each state change, so the old listener is removed first to keep one
            // tap to one claim.
            Button?.RemoveAllClickListeners();
            Button?.AddClickListener(OnClick);
        }

        public void OnXMasRewardState(GameEntity entity, XMasRewardState value)
        {
            _bouncing = value == XMasRewardState.Available;
            _bounce.Reset();
            // Puts the gift back in place; otherwise it would stay at whatever height the bounce
            // had reached.
            if (!_bouncing && Goal is not null) Goal.SceneObject.RectTransform().AnchoredPosition = Vector2.Zero;
            if (_entity is { } e) Setup(value, e.xMasRewardData.Value);
        }

        public void OnClick(UiButtonBase button)
        {
            if (_contexts is not { } contexts || _entity is not { } entity) return;
            // Taken once before the claim, so the feedback text and the branch below judge the
            // same state even if Claim changes it.
            var state = State;
            if (SnowflakeText is not null)
                SnowflakeText.Text = contexts.app.Texts()[state != XMasRewardState.Unavailable ? "XMas.Feedback.Claimed" : "XMas.Feedback.GetMore"];
            if (state == XMasRewardState.Available)
            {
                RewardService.Claim(contexts, entity);
                // Shows the reward as claimed at once and returns, so the fading feedback starts
                // for unavailable and already claimed rewards.
                Setup(XMasRewardState.Claimed, entity.xMasRewardData.Value);
                return;
            }
            // Starts the feedback, or restarts it if an earlier one is still showing.
            _feedback = 0;
        }

        public void FrameUpdate(FrameTime time)
        {
            var dt = time.UnscaledDeltaTime;
            if (_bouncing && Goal is not null) Goal.SceneObject.RectTransform().AnchoredPosition = new Vector2(0, _bounce.Advance(dt));
            if (StarText is null) return;
            if (_feedback < 0)
            {
                StarText.Alpha = 0;
                return;
            }
            _feedback += dt;
            // Half a second in, one second full, half a second out: 0.25 gives 0.5, 1 gives 1 and
            // 1.75 gives 0.5. At 2 s the clock returns to idle.
            StarText.Alpha = _feedback < 0.5f ? _feedback / 0.5f : _feedback < 1.5f ? 1 : Math.Max(0, 1 - (_feedback - 1.5f) / 0.5f);
            if (_feedback >= 2) _feedback = -1;
        }

        protected override void OnDestroyed()
        {
            // The reward entity can outlive this item, as when SetupRewards rebuilds the track, so
            // the listener must be taken off it; the checks skip an entity that is disabled or has
            // no listener.
            if (_entity is { isEnabled: true, hasXMasRewardStateListener: true } entity) entity.RemoveXMasRewardStateListener(this, false);
            _entity = null;
        }
    }

    /// <summary>Where the particles of <see cref="Type"/> fly: this object, while it is shown, through a listener entity of its own.</summary>
    public abstract class FlyingParticleTargetView : SceneComponent
    {
        private GameEntity? _listener;

        protected abstract FlyingParticleType Type { get; }

        public Vector2 GetPosition() => UiPoint.Center(SceneObject);

        protected override void OnActivated()
        {
            // Created at the first activation and kept while the object is hidden, so showing it
            // again reuses the same entity.
            _listener ??= Contexts.sharedInstance.game.CreateListenerEntity(this);
            // Passes the method itself, so the place is worked out when it is asked for and
            // follows a moving object.
            if (!_listener.hasTargetFlyingParticles) _listener.AddTargetFlyingParticles(Type, GetPosition);
        }

        protected override void OnDeactivated()
        {
            // Takes away the target and keeps the entity, so no particles are drawn to a hidden
            // object.
            if (_listener is { isEnabled: true, hasTargetFlyingParticles: true }) _listener.RemoveTargetFlyingParticles();
        }

        protected override void OnDestroyed()
        {
            _listener?.DestroyListenerEntity(this);
            _listener = null;
        }
    }

    /// <summary>Where the snowflakes of a collected task fly.</summary>
    public sealed class SnowflakesUiView : FlyingParticleTargetView
    {
        protected override FlyingParticleType Type => FlyingParticleTypeCollection.Snowflakes;
    }

    /// <summary>
    /// The loot of a claimed reward: its gift and coins; a skin reward shows and grants its skin, a coin reward adds a
    /// random puzzle piece on collect. Coins and skin are granted as it opens.
    /// </summary>
    public sealed class XMasRewardLootPopup : ModalUiPopup, IModalDelegate
    {
        public const string TemplateName = RewardLootPopupSystem.PopupName;

        public UiImage? Gift;
        public UiLabel? CoinLabel;
        public SceneObject? SkinGroup;
        public SceneObject? CoinGroup;
        public SceneObject? PuzzleGroup;
        public UiLabel? NewSkinLabel;
        public UiButtonBase? CollectButton;

        /// <summary>
        /// Index of the reward on the track, counted from 0; the analytics add 1.
        /// </summary>
        private int _lootLevel;
        private XMasRewardData? _data;
        /// <summary>
        /// Blocks a second tap during the delay before the popup closes, which would pay the piece
        /// and report the claim twice.
        /// </summary>
        private bool _collected;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            _collected = false;
            _lootLevel = contexts.game.RewardLootOrDefault(0);
            _data = contexts.game.GetEntityWithXMasRewardIndex(_lootLevel)?.xMasRewardData.Value;
            if (_data is not { } data) return;
            if (Gift is not null) Gift.Sprite = new Sprite("gift") { Icon = data.Icon?.Icon ?? GameIcons.Chest };
            if (CoinLabel is not null) CoinLabel.Text = "x" + data.RewardData.Coin.ToString(CultureInfo.InvariantCulture);
            // An empty skin id makes this a coin reward. Collect repeats the same test, and the
            // two must agree or the popup would show one kind and pay the other.
            var skinReward = !string.IsNullOrEmpty(data.RewardData.RewardId);
            SkinGroup?.SetActive(skinReward);
            CoinGroup?.SetActive(!skinReward);
            PuzzleGroup?.SetActive(!skinReward);
            // Without a skin entity that carries data the label keeps the text it had.
            if (skinReward && NewSkinLabel is not null && RewardService.Skin(contexts, data) is { hasSkinData: true } skin)
                NewSkinLabel.Text = "New skin: " + contexts.app.Texts()[skin.skinData.Value.LocalizedName];
            RewardService.GrantOnShow(contexts, data);
        }

        public void AddListeners() => CollectButton?.AddClickListener(Collect);

        public void RemoveListeners() => CollectButton?.RemoveAllClickListeners();

        public void Collect(UiButtonBase button)
        {
            if (_collected || _contexts is not { } contexts || _data is not { } data) return;
            _collected = true;
            int amount;
            string content;
            float delay;
            if (!string.IsNullOrEmpty(data.RewardData.RewardId)) (amount, content, delay) = (1, "skin", 0.1f);
            else
            {
                var coinsFrom = CoinLabel is not null ? UiPoint.Center(CoinLabel.SceneObject) : Vector2.Zero;
                // Both start points are measured while the popup is still on screen; a missing
                // label or group falls back to zero.
                var pieceFrom = PuzzleGroup is not null ? UiPoint.Center(PuzzleGroup) : Vector2.Zero;
                (amount, content) = RewardService.CollectCoinsAndPiece(contexts, data, coinsFrom, pieceFrom);
                // The popup stays up for 1.5 s after a coin reward, against 0.1 s after a skin,
                // whose grant was made in Link.
                delay = 1.5f;
            }
            var total = contexts.config.xMasEvent.Rewards?.Length ?? 0;
            // The first of six rewards has index 0 and is reported as 1 of 6.
            Tracking.Instance?.TrackXmasRewardClaimed(RewardService.Details, total, _lootLevel + 1, amount, content);
            // Held in a local so the delayed call closes the entity linked at the tap, whatever
            // the field holds by then.
            var entity = _linkedEntity;
            Platform.Tweens.TweenManager.Default.DelayedCall(delay, () =>
            {
                // The popup may have been closed by other means during the delay, so its entity is
                // checked before it is marked.
                if (entity is { isEnabled: true, isDestroyed: false }) entity.isDestroyed = true;
            }, ignoreTimeScale: true);
        }
    }
}
