/*
 * Each activation picks a sprite and starts an endless squeeze held in _emojiSequence;
 * deactivation and destruction both kill it, so the loop does not outlive the active view.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A sad emoji of the fail popups: a random one of its sprites each time it is enabled, squeezing in a loop.</summary>
public sealed class FailEmojiView : SceneComponent
{
    public UiImage? _image;
    public List<Sprite> _emojis = new();
    public float _squeezeInDuration = 0.35f;
    public float _squeezeOutDuration = 0.45f;

    private Sequence? _emojiSequence;

    protected override void OnActivated()
    {
        if (_image is not null && _emojis.Count > 0)
        {
            _image.Sprite = UiRandom.View.Element(_emojis);
            // Refits the rectangle to the new sprite, whose size may differ from the last one's.
            _image.SetNativeSize();
        }
        // A loop killed mid-squeeze leaves the scale distorted, so it returns to one before the
        // next starts.
        Transform.LocalScale = Vector3.One;
        UiTweens.KillAndClear(ref _emojiSequence);
        var rect = SceneObject.RectTransform();
        // With the default durations a loop lasts 0.35 + 0.45 = 0.8 seconds; it ends at scale one,
        // where the next begins.
        _emojiSequence = UiTweens.Sequence()
            .Append(rect.DOScale(new Vector3(1.05f, 0.95f, 1), _squeezeInDuration))
            .Append(rect.DOScale(Vector3.One, _squeezeOutDuration))
            .SetLoops(-1);
    }

    protected override void OnDeactivated() => UiTweens.KillAndClear(ref _emojiSequence);

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _emojiSequence);
}
