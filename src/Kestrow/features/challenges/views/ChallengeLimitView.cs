using Kestrow.Features.Challenges.Systems;
using Kestrow.Services.Texts;
using Kestrow.Views.Core;
using Kestrow.Views.Effects;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The counter of a limit: the moves and seconds left of the running challenge level.</summary>
public sealed class ChallengeLimitView : EngineView, IFrameUpdatable, IAnyOnBeatListener
{
    /// <summary>In its last seconds the clock rings once a second, on a 60 bpm beat.</summary>
    public const float RunningOutSeconds = 10;

    public static readonly Color RunningOutRing = UiPalette.Coral;
    public static readonly Color GainRing = UiPalette.Gold;

    public UiLabel? Moves;
    public UiLabel? Time;
    public readonly List<ChallengeConsumableButton> Consumables = new();

    private bool _wired;
    private AudioEntity? _beat;
    private AudioEntity? _beatListener;
    private int? _lastMoves;
    private float? _lastSeconds;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _lastMoves = null;
        _lastSeconds = null;
        if (Time is not null && _beat is null)
        {
            _beat = BeatClock.Start(contexts.audio, new global::Kestrow.Views.Audio.BeatCounter { Bpm = 60 });
            _beatListener = contexts.audio.CreateListenerEntity(this);
            _beatListener.AddAnyOnBeatListener(this);
        }
        if (_wired) return;
        _wired = true;
        foreach (var consumable in Consumables)
            consumable.Button.AddClickListener(_ =>
            {
                if (_contexts is { } c) consumable.OnClick(c);
            });
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var texts = contexts.app.Texts();
        int? moves = game.hasChallengeRemainingMovesAndTime ? game.challengeRemainingMovesAndTime.Moves : game.hasChallengeRemainingMoves ? game.challengeRemainingMoves.Value : null;
        float? seconds = game.hasChallengeRemainingMovesAndTime ? game.challengeRemainingMovesAndTime.Time : game.hasChallengeRemainingTime ? game.challengeRemainingTime.Value : null;
        if (Moves is not null && moves is { } m) Moves.Text = texts.MovesLeft(m);
        if (Time is not null && seconds is { } s) Time.Text = ChallengeTemplates.Clock(s);
        foreach (var consumable in Consumables) consumable.Refresh(contexts);
        // A limit that grew (a consumable, a booster) is marked with a ring.
        if ((moves > _lastMoves) || (seconds > _lastSeconds + 0.5f)) Ring(contexts, GainRing);
        _lastMoves = moves;
        _lastSeconds = seconds;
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

    public override void Cleanup(bool isPooled)
    {
        _beatListener?.DestroyListenerEntity(this);
        _beatListener = null;
        if (_beat is { isEnabled: true }) _beat.Destroy();
        _beat = null;
        base.Cleanup(isPooled);
    }
}
