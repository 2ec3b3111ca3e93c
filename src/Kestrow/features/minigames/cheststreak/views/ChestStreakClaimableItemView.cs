/*
 * Gives a streak segment with a chest its three looks. Each Set method sets the inherited fill,
 * lets Switch record the state and pass it to the state switcher, then starts or stops the bounce.
 */
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>A segment with a chest: locked, then ready (bouncing and shining) on its level, claimed after it.</summary>
public sealed class ChestStreakClaimableItemView : ChestStreakItemView
{
    public const string LockedState = "_locked";
    public const string ReadyState = "_ready";
    public const string ClaimedState = "_claimed";

    public SceneObject? _locked;
    public SceneObject? _ready;
    public SceneObject? _claimed;
    public UIStateSwitcherAbstract? _stateSwitcher;
    public UiAnimation? _bounceAnim;
    public UiImage? _shine;
    public UiButtonBase? _button;
    public SceneObject? GiftImage;

    public UiButtonBase? Button => _button;

    public string State { get; private set; } = LockedState;

    public override void SetClaimed()
    {
        SetFill(1);
        Switch(ClaimedState);
        _bounceAnim?.Stop();
    }

    public override void SetReady()
    {
        SetFill(1);
        Switch(ReadyState);
        _bounceAnim?.Play();
        if (_shine is not null)
        {
            // Alpha goes back to 0 first, so the shine fades in again on each call. With this view
            // as its target, the tween is ended by the base class's OnDestroyed.
            _shine.Color = _shine.Color with { A = 0 };
            _shine.Image.DOFade(1, 0.15f).SetTarget(this);
        }
    }

    public override void SetLocked()
    {
        SetFill(0);
        Switch(LockedState);
        _bounceAnim?.Stop();
    }

    private void Switch(string state)
    {
        // Recorded even when there is no switcher, so State stays right.
        State = state;
        _stateSwitcher?.ApplyState(state);
    }
}
