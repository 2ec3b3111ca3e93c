using Kestrow.Features.Challenges.Systems;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Effects;
using Kestrow.Views.GameUi;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The counter of a limit under the HUD, fed by the limit's own event: a limit that grew (a consumable, a booster)
/// rings once, and a clock in its last seconds rings on each beat of a 60 bpm clock.
/// </summary>
public abstract class ChallengeLimitView : GameUiView, IAnyOnBeatListener
{
    /// <summary>In its last seconds the clock rings once a second, on a 60 bpm beat.</summary>
    public const float RunningOutSeconds = 10;

    /// <summary>The counter introduces itself this long (real time) after it links.</summary>
    public const float SetupDelay = 0.5f;

    public static readonly Color RunningOutRing = UiPalette.Coral;
    public static readonly Color GainRing = UiPalette.Gold;

    private AudioEntity? _beat;
    private AudioEntity? _beatListener;
    private int? _lastMoves;
    private float? _lastSeconds;

    /// <summary>Whether this counter shows a clock (and so rings on the beat in its last seconds).</summary>
    protected abstract bool HasClock { get; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _lastMoves = null;
        _lastSeconds = null;
        if (HasClock && _beat is null)
        {
            _beat = BeatClock.Start(contexts.audio, new global::Kestrow.Views.Audio.BeatCounter { Bpm = 60 });
            _beatListener = contexts.audio.CreateListenerEntity(this);
            _beatListener.AddAnyOnBeatListener(this);
        }
    }

    /// <summary>Hears what the limit now holds; a grown one rings.</summary>
    protected void Heard(int? moves, float? seconds)
    {
        if (_contexts is { } contexts && ((moves > _lastMoves) || (seconds > _lastSeconds + 0.5f))) Ring(contexts, GainRing);
        if (moves is not null) _lastMoves = moves;
        if (seconds is not null) _lastSeconds = seconds;
    }

    /// <summary>Whether the clock rings on a beat with <paramref name="seconds"/> left: in the last ten, while it runs.</summary>
    public static bool RunningOut(float? seconds) => seconds is > 0 and <= RunningOutSeconds;

    public void OnAnyOnBeat(AudioEntity entity)
    {
        if (_contexts is not { } contexts || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        if (RunningOut(_lastSeconds)) Ring(contexts, RunningOutRing);
    }

    private void Ring(Contexts contexts, Color color)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        contexts.game.CreateEffect(RingEffect.TemplateName, color: color, parent: this);
    }

    /// <summary>
    /// The introduction of one counter, <see cref="SetupDelay"/> of real time after it links: <paramref name="setup"/>
    /// reads the number to show, then the label grows to full size over 0.5 s, counts up from 0 to it over 0.4 s
    /// (each step the tween's share of it, truncated) and gives a short squeeze.
    /// </summary>
    protected static Sequence Introduce(UiLabel? label, Func<int> setup, Action<int> show)
    {
        var target = 0;
        var sequence = UiTweens.Manager.Sequence();
        sequence.SetUpdate(true);
        sequence.AppendInterval(SetupDelay);
        sequence.AppendCallback(() => target = setup());
        if (label is null) return sequence;
        sequence.Append(label.Transform.DOScale(System.Numerics.Vector3.One, 0.5f, UiTweens.Manager));
        sequence.Append(UiTweens.Manager.Virtual(0f, 1f, 0.4f, t => show((int)(t * target))).SetEase(Ease.Linear));
        sequence.AppendCallback(() => show(target));
        sequence.Append(Squeeze(label, 0.2f));
        return sequence;
    }

    /// <summary>A punch of the label's scale by -0.2 on every axis, without vibrato or elasticity, back to full size.</summary>
    protected static Tween Squeeze(UiLabel label, float duration)
    {
        var transform = label.Transform;
        return UiTweens.Manager.Virtual(0f, 1f, duration, t => transform.LocalScale = System.Numerics.Vector3.One + new System.Numerics.Vector3(-0.2f) * Punch.Offset(t, 0, 0))
            .SetEase(Ease.Linear)
            .OnComplete(() => transform.LocalScale = System.Numerics.Vector3.One);
    }

    /// <summary>Starts a counter at zero size, so that its introduction grows it in.</summary>
    protected static void Shrink(UiLabel? label)
    {
        if (label is not null) label.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    /// <summary>Ends a running tween at once, its last values shown; nothing when there is none.</summary>
    protected static void Finish(ref Tween? tween)
    {
        if (tween is { IsActive: true } running)
        {
            running.Complete();
            running.Kill();
        }
        tween = null;
    }

    public override void Cleanup(bool isPooled)
    {
        _beatListener?.DestroyListenerEntity(this);
        _beatListener = null;
        if (_beat is { isEnabled: true }) _beat.Destroy();
        _beat = null;
        base.Cleanup(isPooled);
    }
}
