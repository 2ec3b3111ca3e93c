using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace XMas;

/// <summary>
/// The event screen: the day's tasks (finished first, then open, then collected), the time to the next day, the
/// re-roll offer once all are collected, and the reward track with its bar. The bar follows the balance's events and
/// the re-roll offer the events of the day's tasks and of the event's end, heard on the linked entity.
/// </summary>
public sealed class XMasEventPopupView : ModalUiPopup, IModalDelegate, IFrameUpdatable, IXMasAnyDailyQuestsCompletedListener,
    IXMasAnyDailyQuestsCompletedRemovedListener, IXMasAnyEventCompletedListener, IAnySnowflakesListener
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

    private readonly List<QuestElementUiView> _elements = new();
    private readonly List<RewardUiView> _rewards = new();
    private int[] _points = [0];
    private GameEntity? _listener;
    private long _shownSecond = -1;

    public IReadOnlyList<QuestElementUiView> Elements => _elements;

    public IReadOnlyList<RewardUiView> Rewards => _rewards;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddXMasAnyDailyQuestsCompletedListener(this);
        entity.AddXMasAnyDailyQuestsCompletedRemovedListener(this);
        entity.AddXMasAnyEventCompletedListener(this);
        entity.AddAnySnowflakesListener(this);
        var position = () => BackButton is { } back ? UiPoint.Center(back) : Vector2.Zero;
        if (!entity.hasTargetFlyingParticles) entity.AddTargetFlyingParticles(FlyingParticleTypeCollection.Currency, position);
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddTargetFlyingParticles(FlyingParticleTypeCollection.Puzzle, position);
        SetupQuests();
        SetupRewards();
        UpdateRefreshButton();
    }

    public void OnXMasAnyDailyQuestsCompleted(GameEntity entity) => UpdateRefreshButton();

    public void OnXMasAnyDailyQuestsCompletedRemoved(GameEntity entity) => UpdateRefreshButton();

    public void OnXMasAnyEventCompleted(GameEntity entity) => RefreshButton?.SceneObject.SetActive(false);

    public void OnAnySnowflakes(GameEntity entity, int value) => ShowBalance(value);

    private void ShowBalance(int balance)
    {
        if (ProgressBar is not null) ProgressBar.Image.FillAmount = Math.Clamp(GetPhaseInfo(balance).Fill, 0, 1);
        if (SnowflakeBalance is not null) SnowflakeBalance.Text = balance.ToString(CultureInfo.InvariantCulture);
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
            Timer.Text = TimerText(contexts.app.Texts(), now);
        }
    }

    /// <summary>"new quests in: hh:mm:ss" to the next local midnight, in the language of <paramref name="texts"/>.</summary>
    public static string TimerText(Localization texts, DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        return texts.XMasRefreshTimer(string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds));
    }

    /// <summary>The re-roll offer shows once every task of the day is collected, while the event is not completed.</summary>
    private void UpdateRefreshButton()
    {
        if (_contexts is not { } contexts) return;
        RefreshButton?.SceneObject.SetActive(contexts.game.isXMasDailyQuestsCompleted && !contexts.game.isXMasEventCompleted);
    }

    public void SetupQuests()
    {
        foreach (var element in _elements) element.SceneObject.Destroy();
        _elements.Clear();
        if (_contexts is not { } contexts || ElementParent is null || !contexts.game.hasXMasDailyQuests) return;
        var ordered = contexts.game.xMasDailyQuests.Value.Select((task, index) => (task, index)).OrderBy(p => Order(p.task)).ToList();
        for (var k = 0; k < ordered.Count; k++)
        {
            var element = XMasTemplates.QuestElement(ElementParent, k);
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
        _points = new int[count + 1];
        for (var r = 1; r <= count; r++)
        {
            if (contexts.game.GetEntityWithXMasRewardIndex(r - 1) is not { } entity) continue;
            _points[r] = entity.xMasRewardData.Value.Snowflakes;
            if (RewardParent is null) continue;
            var view = XMasTemplates.RewardItem(RewardParent, r - 1, count);
            view.Link(contexts, entity);
            _rewards.Add(view);
        }
        ShowBalance(contexts.game.SnowflakesOrDefault(0));
    }

    public (int Phase, float Fill) GetPhaseInfo(int point) => GetPhaseInfo(_points, point);

    /// <summary>
    /// The bar over goal points (0 first): each reward takes an equal share, filled linearly from the previous
    /// goal to its own. The fill may run past 1; the bar's image holds it to 0 to 1.
    /// </summary>
    public static (int Phase, float Fill) GetPhaseInfo(int[] points, int point)
    {
        var n = points.Length;
        if (n < 2) return (0, 0);
        var idx = Array.FindIndex(points, p => p > point);
        if (idx < 0) idx = n - 1;
        if (idx == 0) return (-1, 0);
        var span = points[idx] - points[idx - 1];
        var within = span == 0 ? 1f : (point - points[idx - 1]) / (float)span;
        return (idx - 1, 1f / (n - 1) * (within + idx - 1));
    }

    /// <summary>A new set of tasks for a watched video.</summary>
    public void Refresh(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters(Feature, RefreshLocation, ""), () =>
        {
            if (_contexts is not { } contexts) return;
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
            if (listener.hasTargetFlyingParticles) listener.RemoveTargetFlyingParticles();
            listener.DestroyListenerEntity(this);
        }
        _listener = null;
        base.OnDestroyed(entity);
    }
}
