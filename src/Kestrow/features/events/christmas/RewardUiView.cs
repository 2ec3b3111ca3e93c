/*
 * Shows one reward step and lets the player claim it. Link ties the view to a reward entity and
 * registers it for state events, which OnXMasRewardState turns into a bounce and a redraw through
 * Setup. A click claims an available reward through RewardService; in other states it restarts a
 * two-second message that FrameUpdate fades in and out. Until Link has run, clicks do nothing.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using XMas.Model;

namespace XMas;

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
    /// Seconds since the message started, negative while none is shown.
    /// </summary>
    private float _feedback = -1;

    public XMasRewardState State => _entity is { hasXMasRewardState: true } e ? e.xMasRewardState.Value : XMasRewardState.Unavailable;

    public string FeedbackText => SnowflakeText?.Text ?? "";

    public void Link(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        _entity = entity;
        entity.AddXMasRewardStateListener(this);
        Setup(State, entity.xMasRewardData.Value);
        // Called directly so that a reward already available at linking starts to bounce.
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
        // Setup runs again on state changes, so old handlers are dropped first; otherwise one
        // click would call OnClick several times.
        Button?.RemoveAllClickListeners();
        Button?.AddClickListener(OnClick);
    }

    public void OnXMasRewardState(GameEntity entity, XMasRewardState value)
    {
        _bouncing = value == XMasRewardState.Available;
        _bounce.Reset();
        // FrameUpdate stops moving the goal once the bounce ends, so without this it would stay at
        // its last height.
        if (!_bouncing && Goal is not null) Goal.SceneObject.RectTransform().AnchoredPosition = Vector2.Zero;
        if (_entity is { } e) Setup(value, e.xMasRewardData.Value);
    }

    public void OnClick(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _entity is not { } entity) return;
        var state = State;
        if (SnowflakeText is not null)
            SnowflakeText.Text = contexts.app.Texts()[state != XMasRewardState.Unavailable ? "XMas.Feedback.Claimed" : "XMas.Feedback.GetMore"];
        if (state == XMasRewardState.Available)
        {
            RewardService.Claim(contexts, entity);
            Setup(XMasRewardState.Claimed, entity.xMasRewardData.Value);
            return;
        }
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
        // Fades in over 0.5 s, holds until 1.5 s, then fades out by 2 s: at 1.75 s the alpha is 1
        // - 0.25 / 0.5 = 0.5.
        StarText.Alpha = _feedback < 0.5f ? _feedback / 0.5f : _feedback < 1.5f ? 1 : Math.Max(0, 1 - (_feedback - 1.5f) / 0.5f);
        if (_feedback >= 2) _feedback = -1;
    }

    protected override void OnDestroyed()
    {
        if (_entity is { isEnabled: true, hasXMasRewardStateListener: true } entity) entity.RemoveXMasRewardStateListener(this, false);
        // With no entity, State falls back to unavailable and later clicks return early.
        _entity = null;
    }
}
