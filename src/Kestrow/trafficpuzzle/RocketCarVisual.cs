/*
 * Switches the car between exhaust and flame, and plays the booster's 0.3 second body stretch.
 * OnActivated sets the exhaust state; ActivateBooster swaps to the flame, which stays on after the
 * stretch ends.
 */
using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.Tweens;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The rocket car: a little exhaust while it drives normally, a stretch and a flame once its booster runs.</summary>
public sealed class RocketCarVisual : DefaultCarVisual
{
    public SceneObject? DefaultDriveParticles;
    public SceneObject? RocketFireParticles;

    private Tween? _boosterTween;

    protected override void OnActivated()
    {
        DefaultDriveParticles?.SetActive(true);
        RocketFireParticles?.SetActive(false);
    }

    public override void ActivateBooster(VisualsConfig visualsConfig)
    {
        if (CarBody is not { } body) return;
        // Ends an earlier run first, so two sequences don't both write the body's scale and
        // position.
        _boosterTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Insert(0, body.DOScale(new Vector3(0.6f, 1.6f, 1.6f), 0.2f, Tweens).SetEase(Ease.OutCirc));
        sequence.Insert(0, Tweens.Virtual(0, -0.6f, 0.2f, x => body.LocalPosition = body.LocalPosition with { X = x }).SetEase(Ease.OutCirc));
        // Four sine waves whose swing grows to 0.1; at v = 1 the sine is back at zero, so Y ends
        // level. Writing only Y leaves X to the tween running alongside.
        sequence.Insert(0, Tweens.Virtual(0, 1, 0.2f, v => body.LocalPosition = body.LocalPosition with { Y = v * 0.1f * MathF.Sin(8 * MathF.PI * v) }).SetEase(Ease.OutCirc));
        sequence.Insert(0.2f, body.DOScale(Vector3.One, 0.1f, Tweens).SetEase(Ease.OutExpo));
        sequence.Insert(0.2f, Tweens.Virtual(-0.6f, 0, 0.1f, x => body.LocalPosition = body.LocalPosition with { X = x }).SetEase(Ease.OutExpo));
        sequence.OnComplete(ResetBody).OnKill(ResetBody);
        _boosterTween = sequence;
        DefaultDriveParticles?.SetActive(false);
        RocketFireParticles?.SetActive(true);
    }
}
