using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.PopupUi.UseCases;

/// <summary>
/// The one shape of a show or a hide on the show/hide channel: a callback first, the body's scale with its fade and
/// the backdrop's fade together, a callback once the longest of them has ended.
/// </summary>
internal static class PopupSequence
{
    public static Task Play(TweensData tweensData, RectTransform content, RectTransform overlay, Vector3TweenConfiguration scale,
        NormalizedFloatTweenConfiguration alpha, NormalizedFloatTweenConfiguration overlayAlpha, Action first, Action last,
        bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref tweensData.ShowHideSequence);
        sequence.AppendCallback(first);
        sequence.Append(content.Transform.DOScale(scale));
        sequence.Join(content.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(alpha));
        sequence.Join(overlay.SceneObject.GetOrAddComponent<CanvasGroup>().DOFade(overlayAlpha));
        sequence.AppendCallback(last);
        return sequence.PlayAsync(instantly, cancellationToken);
    }
}
