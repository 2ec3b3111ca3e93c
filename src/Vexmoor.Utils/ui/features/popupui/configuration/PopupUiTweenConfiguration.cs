/*
 * Carries six tween settings, three for showing and three for hiding, to the popup's use cases.
 * Each trio covers the content's scale, the content's alpha and the overlay's alpha. The three
 * play together, so the longest sets the length of the transition. The references are fixed at
 * construction.
 */
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.Configuration;

/// <summary>How a popup's body scales and fades and its backdrop fades, in and out.</summary>
public sealed class PopupUiTweenConfiguration
{
    private readonly Vector3TweenConfiguration _showScaleTweenConfiguration;
    /// <summary>
    /// Fades the content's CanvasGroup; the overlay has a group and a setting of its own, so the
    /// backdrop can fade at a different pace.
    /// </summary>
    private readonly NormalizedFloatTweenConfiguration _showAlphaTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _showOverlayTweenConfiguration;
    private readonly Vector3TweenConfiguration _hideScaleTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _hideAlphaTweenConfiguration;
    private readonly NormalizedFloatTweenConfiguration _hideOverlayTweenConfiguration;

    /// <summary>
    /// The order is scale, alpha, overlay, first for show and then for hide. Four parameters share
    /// one type, so swapped fades would still compile.
    /// </summary>
    public PopupUiTweenConfiguration(
        Vector3TweenConfiguration showScaleTweenConfiguration, NormalizedFloatTweenConfiguration showAlphaTweenConfiguration,
        NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, Vector3TweenConfiguration hideScaleTweenConfiguration,
        NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration)
    {
        _showScaleTweenConfiguration = showScaleTweenConfiguration;
        _showAlphaTweenConfiguration = showAlphaTweenConfiguration;
        _showOverlayTweenConfiguration = showOverlayTweenConfiguration;
        _hideScaleTweenConfiguration = hideScaleTweenConfiguration;
        _hideAlphaTweenConfiguration = hideAlphaTweenConfiguration;
        _hideOverlayTweenConfiguration = hideOverlayTweenConfiguration;
    }

    public Vector3TweenConfiguration ShowScaleTweenConfiguration => _showScaleTweenConfiguration;
    public NormalizedFloatTweenConfiguration ShowAlphaTweenConfiguration => _showAlphaTweenConfiguration;
    public NormalizedFloatTweenConfiguration ShowOverlayTweenConfiguration => _showOverlayTweenConfiguration;
    public Vector3TweenConfiguration HideScaleTweenConfiguration => _hideScaleTweenConfiguration;
    public NormalizedFloatTweenConfiguration HideAlphaTweenConfiguration => _hideAlphaTweenConfiguration;
    public NormalizedFloatTweenConfiguration HideOverlayTweenConfiguration => _hideOverlayTweenConfiguration;
}
