/*
 * Runs two tween sequences on one chest: an endless wiggle and an opening. Setup returns the chest
 * to its closed pose and starts the wiggle; Open replaces the wiggle with the opening, which ends
 * at zero scale, so the chest needs another Setup to be seen again. Stop ends both, and
 * destruction calls it too.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>A chest: it wiggles now and then, each chest out of step with the others; opening lifts its lid and shrinks it away.</summary>
public sealed class ChestView : SceneComponent
{
    public RectTransform? ChestLid;

    private Sequence? _wiggleTween;
    private Sequence? _openTween;

    /// <summary>How far the lid turns open, in degrees.</summary>
    public const float LidOpenDegrees = 40;

    private RectTransform Rect => SceneObject.RectTransform();

    public bool IsOpening => _openTween is { IsActive: true };

    public void Setup()
    {
        var phase = RandomService.View.Float(0f, 0.5f);
        // Ended before the pose is reset, since a running tween would go on writing rotation and
        // scale.
        Stop();
        if (ChestLid is not null) ChestLid.Transform.LocalRotation = Quaternion.Identity;
        Rect.Transform.LocalRotation = Quaternion.Identity;
        Rect.Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
        // One loop lasts 1.3 s: 0.8 s of turns with 0.5 s of rest split around them. A phase of
        // 0.2 waits 0.3 s before and 0.2 s after.
        _wiggleTween = UiTweens.Sequence()
            .AppendInterval(0.5f - phase)
            .Append(Rect.DOLocalRotate(Vector3.Zero, 0.1f))
            .Append(Rect.DOLocalRotate(new Vector3(0, 0, 5), 0.2f))
            .Append(Rect.DOLocalRotate(new Vector3(0, 0, -5), 0.2f))
            .Append(Rect.DOLocalRotate(new Vector3(0, 0, 5), 0.2f))
            .Append(Rect.DOLocalRotate(Vector3.Zero, 0.1f))
            .AppendInterval(phase)
            .SetLoops(-1)
            .SetTarget(this);
    }

    public void Open()
    {
        UiTweens.KillAndClear(ref _wiggleTween);
        UiTweens.KillAndClear(ref _openTween);
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Append(Rect.DOLocalRotate(Vector3.Zero, 0.2f));
        sequence.Append(PunchScale.Play(Rect.Transform, new Vector3(0.1f, 0.1f, 0.1f), 0.3f, 10, 1f));
        // Joined to the punch just appended: straighten until 0.2 s, punch and lid until 0.5 s,
        // shrink until 0.8 s.
        if (ChestLid is not null) sequence.Join(ChestLid.DOLocalRotate(new Vector3(0, 0, LidOpenDegrees), 0.3f));
        sequence.Append(Rect.DOScale(Vector3.Zero, 0.3f));
        _openTween = sequence;
    }

    public void Stop()
    {
        UiTweens.KillAndClear(ref _wiggleTween);
        UiTweens.KillAndClear(ref _openTween);
    }

    protected override void OnDestroyed() => Stop();
}
