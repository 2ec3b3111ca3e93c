/*
 * Builds a fresh looping tween sequence on every activation and kills it on deactivation or
 * destruction, with _emojiSequence holding the current loop. The resting position is read once,
 * when the component is added, and every later loop is measured from it. Activation first puts
 * position, scale and rotation back, because a loop killed midway leaves the rect displaced.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A cheering emoji of the complete popups: a random one of its sprites each time it is enabled; it squeezes,
/// jumps and spins in a loop, starting each time from its authored place.
/// </summary>
public sealed class SuccessEmojiView : SceneComponent
{
    public UiImage? _image;
    public List<Sprite> _emojis = new();
    public Func<float, float>? _jumpCurve;
    public float _jumpDuration = 0.9f;
    public float _jumpHeight = 60;
    public float _squeezeInDuration = 0.25f;
    public float _squeezeOutDuration = 0.25f;
    public float _rotationDelay = 0.1f;
    public float[] _jumpRotations = [];
    public float[] _jumpRotationDurations = [];

    private RectTransform? _emojiTransform;
    private Vector2 _initialEmojiPosition;
    private Sequence? _emojiSequence;

    protected override void OnAdded()
    {
        _emojiTransform = SceneObject.RectTransform();
        _initialEmojiPosition = _emojiTransform.AnchoredPosition;
    }

    protected override void OnActivated()
    {
        if (_emojiTransform is not { } rect) return;
        if (_image is not null && _emojis.Count > 0)
        {
            // SetNativeSize must follow the sprite change, since the size comes from the sprite
            // just chosen.
            _image.Sprite = UiRandom.View.Element(_emojis);
            _image.SetNativeSize();
        }
        rect.AnchoredPosition = _initialEmojiPosition;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        UiTweens.KillAndClear(ref _emojiSequence);
        var sequence = UiTweens.Sequence()
            .Append(rect.DOScale(new Vector3(1.05f, 0.95f, 1), _squeezeInDuration))
            .Append(rect.DOScale(Vector3.One, _squeezeOutDuration))
            .AppendInterval(_rotationDelay);
        // Angles and durations pair by index and the surplus of the longer array is ignored: three
        // angles with two durations give two turns.
        for (var i = 0; i < Math.Min(_jumpRotations.Length, _jumpRotationDurations.Length); i++)
            sequence.Append(rect.DOLocalRotate(new Vector3(0, 0, _jumpRotations[i]), _jumpRotationDurations[i]));
        var jump = rect.DOAnchorPosY(_initialEmojiPosition.Y + _jumpHeight, _jumpDuration);
        if (_jumpCurve is not null) jump.SetEase(_jumpCurve);
        // Inserted at 0, the jump runs alongside the appended steps. With the defaults the turns
        // start at 0.25 + 0.25 + 0.1 = 0.6 s, while the 0.9 s jump is still under way.
        sequence.Insert(0, jump);
        _emojiSequence = sequence.SetLoops(-1);
    }

    protected override void OnDeactivated() => UiTweens.KillAndClear(ref _emojiSequence);

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _emojiSequence);
}
