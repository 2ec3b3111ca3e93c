using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Kestrow.Views.Ui;

/// <summary>Base of the looping decorative animators: plays when it starts (unless told not to) and kills its sequences when destroyed.</summary>
public abstract class BaseAnimator : SceneComponent
{
    private readonly List<Sequence> _sequences = new();
    private bool _started;

    public bool PlayOnAwake = true;

    public abstract void Play();

    /// <summary>A new sequence owned by this animator.</summary>
    public Sequence InitSequence()
    {
        var sequence = UiTweens.Sequence();
        _sequences.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every sequence without completing it.</summary>
    public void KillSequences()
    {
        foreach (var sequence in _sequences) sequence.Kill();
        _sequences.Clear();
    }

    protected override void OnActivated()
    {
        if (_started) return;
        _started = true;
        if (PlayOnAwake) Play();
    }

    protected override void OnDestroyed() => KillSequences();
}

/// <summary>A gentle drift of <see cref="Delta"/> either side of its place and back, forever, optionally from a random moment.</summary>
public sealed class LittleMoveAnimator : BaseAnimator
{
    public float Duration = 1;
    public Vector3 Delta;
    public bool RandomStartTime;

    public override void Play()
    {
        var rect = SceneObject.RectTransform();
        var start = rect.AnchoredPosition;
        var delta = new Vector2(Delta.X, Delta.Y);
        var sequence = InitSequence()
            .Append(rect.DOAnchorPos(start + delta, Duration * 0.5f).SetEase(Ease.Linear))
            .Append(rect.DOAnchorPos(start - delta, Duration * 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);
        if (RandomStartTime) sequence.Goto(UiRandom.View.Float() * Duration, andPlay: true);
    }
}

/// <summary>A sparkle that grows from nothing and shrinks away, forever.</summary>
public sealed class SingleSparkleAnimator : BaseAnimator
{
    public float Duration = 1;

    /// <summary>Authored but without effect.</summary>
    public float AdditionalRandomDelay = 0.1f;

    public Ease Ease = Ease.InOutQuad;

    public override void Play()
    {
        var rect = SceneObject.RectTransform();
        InitSequence()
            .Append(rect.DOScale(Vector3.One, Duration * 0.5f).SetEase(Ease))
            .Append(rect.DOScale(Vector3.Zero, Duration * 0.5f).SetEase(Ease))
            .SetLoops(-1);
    }

    protected override void OnAdded() => Transform.LocalScale = Vector3.Zero;
}

/// <summary>A notification animation that drives a group of others.</summary>
public sealed class UiNotificationGroup : UiAnimation
{
    public List<UiAnimation> _animations = new();

    protected override void StartAnimation() => _animations.Play();

    protected override void StopAnimation() => _animations.Stop();
}

/// <summary>A shine that turns about its z axis while the notification runs.</summary>
public sealed class UiNotificationShine : UiLoopAnimation
{
    public Transform? _shine;
    public float TargetAngle = 360;
    public float RotationDuration = 2;
    public float RotationDelay;
    public Ease RotationEase = Ease.Linear;

    protected override Tween? BeginLoop()
    {
        if (_shine is null) return null;
        _shine.SceneObject.SetActive(true);
        _shine.LocalRotation = Quaternion.Identity;
        var rotation = new RotationFloatTweenConfiguration(TargetAngle, RotateMode.FastBeyond360, RotationDuration, RotationDelay, EasingCurve.FromEase(RotationEase));
        return _shine.DOLocalRotateZ(rotation).SetMaxLoops();
    }

    protected override void EndLoop() => _shine?.SceneObject.SetActive(false);
}

/// <summary>A notification that is just an object shown while it runs.</summary>
public sealed class UiNotificationToggle : UiAnimation
{
    public SceneObject? _target;

    protected override void StartAnimation() => _target?.SetActive(true);

    protected override void StopAnimation() => _target?.SetActive(false);
}

public enum GradientDirection
{
    Vertical = 0,
    Horizontal = 1,
    Custom = 2,
}

/// <summary>
/// Sets the corners of the <see cref="Gradient"/> on its object. Vertical: <see cref="_color0"/> along the top, <see cref="_color1"/>
/// along the bottom; horizontal: <see cref="_color0"/> on the left, <see cref="_color1"/> on the right; custom:
/// each corner its own colour. New colours show at the next draw.
/// </summary>
public sealed class GradientUiComponent : SceneComponent, IFrameUpdatable
{
    public GradientDirection _direction;
    public Color _color0 = Color.White;
    public Color _color1 = Color.White;
    public Color _color2 = Color.White;
    public Color _color3 = Color.White;

    public Color BottomLeftColor { get => _color0; set => _color0 = value; }
    public Color TopLeftColor { get => _color1; set => _color1 = value; }
    public Color TopRightColor { get => _color2; set => _color2 = value; }
    public Color BottomRightColor { get => _color3; set => _color3 = value; }

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        if (SceneObject.GetComponent<Gradient>() is not { } gradient) return;
        switch (_direction)
        {
            case GradientDirection.Vertical: gradient.SetVertical(_color0, _color1); break;
            case GradientDirection.Horizontal: gradient.SetCorners(_color0, _color0, _color1, _color1); break;
            default: gradient.SetCorners(_color0, _color1, _color2, _color3); break;
        }
    }
}

/// <summary>
/// A value of a string-valued enumeration; subclasses declare their values as constants. It converts to its value.
/// </summary>
[Serializable]
public class StringEnum
{
    public string Value = "";

    public static implicit operator string(StringEnum value) => value.Value;

    public override string ToString() => Value;
}
