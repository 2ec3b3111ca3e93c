/*
 * Runs the opening animation of a popup by handing its parts to PopupSequence.Play. The
 * constructor only stores what it is given, and Execute passes it on with two callbacks that act
 * on the pivot. The tween data is a shared holder, so the sequence belongs to that object and not
 * to this class.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.UseCases;

/// <summary>Activates the pivot, scales and fades the body and the backdrop in, then makes the pivot interactable.</summary>
public sealed class ShowUseCase
{
    private readonly SceneObject _pivot;
    private readonly RectTransform _content;
    private readonly RectTransform _overlay;
    private readonly Vector3TweenConfiguration _showScaleTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _showAlphaTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _showOverlayTweenConfiguration;
    private readonly TweensData _tweensData;

    public ShowUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration showScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration showAlphaTweenConfiguration, NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, TweensData tweensData)
    {
        _pivot = pivot;
        _content = content;
        _overlay = overlay;
        _showScaleTweenConfiguration = showScaleTweenConfiguration;
        _showAlphaTweenConfiguration = showAlphaTweenConfiguration;
        _showOverlayTweenConfiguration = showOverlayTweenConfiguration;
        _tweensData = tweensData;
    }

    /// <summary>
    /// Both lambdas are only handed over here; the pivot does not change until Play invokes them.
    /// The alpha and overlay configurations have the same type, so swapping them would compile and
    /// silently exchange the two fades.
    /// </summary>
    public Task Execute(bool instantly, CancellationToken cancellationToken) =>
        PopupSequence.Play(_tweensData, _content, _overlay, _showScaleTweenConfiguration, _showAlphaTweenConfiguration, _showOverlayTweenConfiguration,
            () => _pivot.SetActive(true), () => _pivot.SetInteractable(true), instantly, cancellationToken);
}
