using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.UseCases;

public sealed class HideUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration hideScaleTweenConfiguration,
    NormalizedFloatTweenConfiguration hideAlphaTweenConfiguration, NormalizedFloatTweenConfiguration hideOverlayTweenConfiguration, TweensData tweensData)
    : PopupVisibilityUseCase(pivot, content, overlay, hideScaleTweenConfiguration, hideAlphaTweenConfiguration, hideOverlayTweenConfiguration, tweensData, show: false);
