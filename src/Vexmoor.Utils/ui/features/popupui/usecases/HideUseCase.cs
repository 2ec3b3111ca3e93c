/*
 * Hides the popup through PopupSequence, which builds and plays the sequence. Supplied here is
 * only what makes it a hide: the hide tweens and the callbacks that run before and after them.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.UseCases;

/// <summary>Makes the pivot non-interactable, scales and fades the body and the backdrop out, then deactivates the pivot.</summary>
public sealed class HideUseCase
{
    private readonly SceneObject _pivot;
    private readonly RectTransform _content;
    private readonly RectTransform _overlay;
    private readonly Vector3TweenConfiguration _hideScaleTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _hideAlphaTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _hideOverlayTweenConfiguration;
    /// <summary>
    /// Must be the instance that showing uses, or a hide could not take over from a show still
    /// running.
    /// </summary>
    private readonly TweensData _tweensData;

    public HideUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration hideScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration, TweensData tweensData)
    {
        _pivot = pivot;
        _content = content;
        _overlay = overlay;
        _hideScaleTweenConfiguration = hideScaleTweenConfiguration;
        _hideAlphaTweenConfiguration = hideAlphaTweenConfiguration;
        _hideOverlayTweenConfiguration = hideOverlayTweenConfiguration;
        _tweensData = tweensData;
    }

    /// <summary>
    /// Interaction goes first, so a popup on its way out no longer responds. Deactivation comes
    /// last, because an inactive pivot would make the tweens invisible.
    /// </summary>
    public Task Execute(bool instantly, CancellationToken cancellationToken) =>
        PopupSequence.Play(_tweensData, _content, _overlay, _hideScaleTweenConfiguration, _hideAlphaTweenConfiguration, _hideOverlayTweenConfiguration,
            () => _pivot.SetInteractable(false), () => _pivot.SetActive(false), instantly, cancellationToken);
}
