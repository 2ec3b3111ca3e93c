using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Interactors;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Configuration;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

public sealed class ShowUseCase(PopupWithContentApparitionUiTweenConfiguration popupWithContentApparitionUiTweenConfiguration, TweensData tweensData,
    IReadOnlyList<RectTransform> contentToAppear, IReadOnlyKeyValueRepository<RectTransform, Vector2> originalPositionsRepository,
    IPopupUiInteractor popupUiInteractor, TryRegisterContentToAppearOriginalPositionsUseCase tryRegisterContentToAppearOriginalPositionsUseCase)
{
    private readonly IReadOnlyList<RectTransform> _contentToAppear = contentToAppear;

    public async Task Execute(bool instantly, CancellationToken cancellationToken)
    {
        tryRegisterContentToAppearOriginalPositionsUseCase.Execute();
        TweenChannels.Stop(tweensData.ContentApparitionSequence);
        HideElements();
        await popupUiInteractor.SetVisible(true, instantly, cancellationToken);
        await ShowElements(instantly, cancellationToken);
    }

    public void HideElements()
    {
        foreach (var element in _contentToAppear)
        {
            if (!originalPositionsRepository.TryGet(element, out var position)) continue;
            element.SceneObject.SetInteractable(false);
            element.AnchoredPosition = position + new Vector2(0, popupWithContentApparitionUiTweenConfiguration.ElementApparitionStartingPositionOffset);
            element.SceneObject.SetAlpha(0);
        }
    }

    /// <summary>
    /// Each element's sub-sequence is joined with a start delay of the interval times its index, so by the
    /// placement rule it counts from the start of the one joined before it: the gaps grow.
    /// </summary>
    public async Task ShowElements(bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref tweensData.ContentApparitionSequence);
        var manager = ConfiguredTweens.Manager;
        var duration = popupWithContentApparitionUiTweenConfiguration.ElementApparitionDuration;
        for (var i = 0; i < _contentToAppear.Count; i++)
        {
            var element = _contentToAppear[i];
            if (!originalPositionsRepository.TryGet(element, out var position)) continue;
            var group = element.SceneObject.GetOrAddComponent<CanvasGroup>();
            var apparition = manager.Sequence()
                .Join(manager.To(() => group.Alpha, a => group.Alpha = a, 1f, duration))
                .Join(manager.To(() => element.AnchoredPosition, p => element.AnchoredPosition = p, position, duration));
            apparition.SetDelay(popupWithContentApparitionUiTweenConfiguration.DelayBetweenElementApparition * i);
            sequence.Join(apparition);
        }
        await sequence.PlayAsync(instantly, cancellationToken);
        foreach (var element in _contentToAppear) element.SceneObject.SetInteractable(true);
    }
}
