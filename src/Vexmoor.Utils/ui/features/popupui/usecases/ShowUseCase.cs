using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.PopupUi.UseCases;

public sealed class ShowUseCase(SceneObject pivot, RectTransform content, RectTransform overlay, Vector3TweenConfiguration showScaleTweenConfiguration,
    NormalizedFloatTweenConfiguration showAlphaTweenConfiguration, NormalizedFloatTweenConfiguration showOverlayTweenConfiguration, TweensData tweensData)
    : PopupVisibilityUseCase(pivot, content, overlay, showScaleTweenConfiguration, showAlphaTweenConfiguration, showOverlayTweenConfiguration, tweensData, show: true);
