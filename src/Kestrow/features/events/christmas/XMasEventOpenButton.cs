using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using XMas.Model;

namespace XMas;

/// <summary>The main menu's way to the event: shown while it is offered, with the time left and a badge when something waits to be collected.</summary>
public sealed class XMasEventOpenButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public UiLabel? EventEndLabel;
    public SceneObject? Notification;
    public SceneObject? Content;

    private bool _wired;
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
        var visible = QuestService.IsAvailable(contexts);
        Content?.SetActive(visible);
        if (!visible) return;
        Notification?.SetActive(HasSomethingToCollect(contexts));
        _wait -= time.UnscaledDeltaTime;
        if (_wait > 0) return;
        _wait = 1;
        if (EventEndLabel is not null && contexts.game.hasXMasEventEndDateTime)
            EventEndLabel.Text = TimerText(contexts.game.xMasEventEndDateTime.Value, TimeService.Instance.UtcNow);
    }

    /// <summary>"{days}d {hours}h" while the end is ahead, "0s" once it has passed.</summary>
    public static string TimerText(DateTime end, DateTime now)
    {
        if (now >= end) return "0s";
        var left = end - now;
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours);
    }

    /// <summary>A reward waits to be claimed, or a finished task to be collected.</summary>
    public static bool HasSomethingToCollect(Contexts contexts)
    {
        foreach (var reward in contexts.game.GetGroup(GameMatcher.XMasRewardIndex))
            if (reward.hasXMasRewardState && reward.xMasRewardState.Value == XMasRewardState.Available) return true;
        return contexts.game.hasXMasDailyQuests && contexts.game.xMasDailyQuests.Value.Any(t => !t.Collected && QuestService.IsFinished(t));
    }

    public static void Open(Contexts contexts)
    {
        if (!QuestService.IsAvailable(contexts)) return;
        contexts.game.CreateGamePopup(XMasEventPopupView.TemplateName, false);
    }
}
