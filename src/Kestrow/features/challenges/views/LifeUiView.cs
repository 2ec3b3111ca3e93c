using Kestrow.Services.Texts;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The life counter: the lives held, counted up over a second when they change (the heart punches at each gain), and
/// the countdown to the next life, or "Full".
/// </summary>
public sealed class LifeUiView : SceneComponent, IAnyLifeListener, IAnyLifeTimerListener
{
    public UiLabel? LifeLabel;
    public UiLabel? TimerLabel;
    public RectTransform? Icon;

    /// <summary>The optional effect restarted at every change of the lives.</summary>
    public Platform.Media.ParticleSystem? ParticleSystem;

    private readonly CountingNumber _count = new();
    private GameEntity? _listener;
    private int _shownSecond = -1;

    /// <summary>The number of lives shown.</summary>
    public int? CurrentValue => _count.Value;

    /// <summary>Sets the view's parts and shows the lives and the timer as they are.</summary>
    public void Bind(UiLabel lifeLabel, UiLabel timerLabel, RectTransform icon)
    {
        LifeLabel = lifeLabel;
        TimerLabel = timerLabel;
        Icon = icon;
        var contexts = Contexts.sharedInstance;
        _count.Label = lifeLabel;
        _count.Icon = icon;
        _count.Format = value => contexts.app.Texts().LifeAmount(ChallengeTemplates.Number(value));
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyLifeListener(this);
            _listener.AddAnyLifeTimerListener(this);
        }
        var game = contexts.game;
        if (game.hasLife) _count.Set(game.life.Value);
        if (game.hasLifeTimer) ShowTimer(game.lifeTimer.Value);
        else ShowFull();
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _count.Kill();
    }

    public void OnAnyLife(GameEntity entity, int value)
    {
        if (ParticleSystem is { } effect)
        {
            effect.Stop();
            effect.Play();
        }
        _count.CountTo(value, 1f);
        var game = Contexts.sharedInstance.game;
        if (!game.hasLifeTimer) ShowFull();
    }

    public void OnAnyLifeTimer(GameEntity entity, float value) => ShowTimer(value);

    private void ShowTimer(float seconds)
    {
        if (TimerLabel is null) return;
        var second = (int)MathF.Ceiling(seconds);
        if (second == _shownSecond && !TimerLabel.IsLocalizable) return;
        _shownSecond = second;
        TimerLabel.IsLocalizable = false;
        TimerLabel.Text = Contexts.sharedInstance.app.Texts().LifeCooldown(LifeStore.Countdown(seconds));
    }

    private void ShowFull()
    {
        if (TimerLabel is null) return;
        _shownSecond = -1;
        TimerLabel.IsLocalizable = true;
        TimerLabel.LocalizeTextKey = "Life.Store.GetButton.Title.Full";
    }
}
