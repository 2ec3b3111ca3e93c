using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.Configuration;

/// <summary>How a popup's body scales and fades and its backdrop fades, in and out.</summary>
public sealed class PopupUiTweenConfiguration(
    Vector3TweenConfiguration showScaleTweenConfiguration, NormalizedFloatTweenConfiguration showAlphaTweenConfiguration,
    NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, Vector3TweenConfiguration hideScaleTweenConfiguration,
    NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration)
{
    public Vector3TweenConfiguration ShowScaleTweenConfiguration => showScaleTweenConfiguration;
    public NormalizedFloatTweenConfiguration ShowAlphaTweenConfiguration => showAlphaTweenConfiguration;
    public NormalizedFloatTweenConfiguration ShowOverlayTweenConfiguration => showOverlayTweenConfiguration;
    public Vector3TweenConfiguration HideScaleTweenConfiguration => hideScaleTweenConfiguration;
    public NormalizedFloatTweenConfiguration HideAlphaTweenConfiguration => hideAlphaTweenConfiguration;
    public NormalizedFloatTweenConfiguration HideOverlayTweenConfiguration => hideOverlayTweenConfiguration;
}
