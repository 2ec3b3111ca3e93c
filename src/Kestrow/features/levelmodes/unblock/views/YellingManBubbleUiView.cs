using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The yelling man's call for help over the target car: it pops in half a second into the level, pulses until the
/// first move and shrinks away then. It follows the car and turns its tail (not its text) towards the car's side.
/// Its words show only at full size: while it grows or shrinks they would be specks.
/// </summary>
public sealed class YellingManBubbleUiView : SceneComponent
{
    public RectTransform? parentTransform;
    public RectTransform? childTransform;
    public RectTransform? textTransform;

    private Sequence? bubblePulseSequence;
    private Sequence? bubbleShowHideSequence;

    public RectTransform? rectTransform => parentTransform;

    /// <summary>Shows the bubble: from nothing to full size after half a second, then the pulse.</summary>
    public void PlayAnimation()
    {
        Cleanup();
        if (parentTransform is null || childTransform is null) return;
        parentTransform.SceneObject.SetActive(true);
        childTransform.Transform.LocalScale = Vector3.Zero;
        textTransform?.SceneObject.SetActive(false);
        var sequence = UiTweens.Sequence();
        sequence.AppendInterval(0.5f);
        sequence.Append(childTransform.DOScale(Vector3.One, 0.3f));
        sequence.SetEase(Ease.OutQuad);
        sequence.OnComplete(LaunchPulseSequence);
        bubbleShowHideSequence = sequence;
    }

    /// <summary>Two beats up to 1.2 times the size and back, a rest, and again, until the bubble hides.</summary>
    public void LaunchPulseSequence()
    {
        UiTweens.KillAndClear(ref bubblePulseSequence);
        if (childTransform is null) return;
        textTransform?.SceneObject.SetActive(true);
        var size = childTransform.Transform.LocalScale;
        var sequence = UiTweens.Sequence();
        for (var beat = 0; beat < 2; beat++)
        {
            sequence.Append(childTransform.DOScale(size * 1.2f, 0.15f).SetEase(Ease.InOutSine));
            sequence.Append(childTransform.DOScale(size, 0.15f).SetEase(Ease.InOutSine));
        }
        sequence.AppendInterval(0.75f);
        sequence.SetLoops(-1);
        bubblePulseSequence = sequence;
    }

    public void HideBubble()
    {
        Cleanup();
        textTransform?.SceneObject.SetActive(false);
        if (childTransform is null) return;
        bubbleShowHideSequence = UiTweens.Sequence();
        bubbleShowHideSequence.Append(childTransform.DOScale(Vector3.Zero, 0.5f).SetEase(Ease.OutQuad));
    }

    public void Cleanup()
    {
        UiTweens.KillAndClear(ref bubblePulseSequence);
        UiTweens.KillAndClear(ref bubbleShowHideSequence);
    }

    /// <summary>Places the bubble; <paramref name="flipped"/> (a car on the screen's right half) mirrors it, its text kept readable.</summary>
    public void SetAnchoredPositionAndScale(float x, float y, float z, bool flipped)
    {
        if (parentTransform is null) return;
        parentTransform.AnchoredPosition = new Vector2(x, y);
        var scale = flipped ? new Vector3(-1, 1, 1) : Vector3.One;
        parentTransform.Transform.LocalScale = scale;
        if (textTransform is not null) textTransform.Transform.LocalScale = scale;
    }

    /// <summary>Whether the bubble is out (shown and not yet shrunk away).</summary>
    public bool IsShown => parentTransform is { SceneObject.ActiveSelf: true } && childTransform is { } child && child.Transform.LocalScale.X > 0.01f;

    protected override void OnDestroyed() => Cleanup();
}
