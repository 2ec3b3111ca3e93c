/*
 * Opens the popup and then brings its listed elements in one after another. Execute records the
 * layout, stops the previous content sequence, puts the elements in their hidden starting state,
 * waits for the inner popup to show and then plays the entrance. The positions repository ties the
 * steps together: HideElements offsets from it and ShowElements tweens back to it. Both skip an
 * element that has no recorded position.
 */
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
    private readonly PopupWithContentApparitionUiTweenConfiguration _popupWithContentApparitionUiTweenConfiguration = popupWithContentApparitionUiTweenConfiguration;
    private readonly TweensData _tweensData = tweensData;
    private readonly IReadOnlyList<RectTransform> _contentToAppear = contentToAppear;
    private readonly IReadOnlyKeyValueRepository<RectTransform, Vector2> _originalPositionsRepository = originalPositionsRepository;
    private readonly IPopupUiInteractor _popupUiInteractor = popupUiInteractor;
    private readonly TryRegisterContentToAppearOriginalPositionsUseCase _tryRegisterContentToAppearOriginalPositionsUseCase = tryRegisterContentToAppearOriginalPositionsUseCase;

    public async Task Execute(bool instantly, CancellationToken cancellationToken)
    {
        // This must precede HideElements, which moves the elements; otherwise the shifted
        // positions would be recorded as the layout.
        _tryRegisterContentToAppearOriginalPositionsUseCase.Execute();
        // A sequence left from an earlier show would otherwise keep writing alpha and position
        // over the reset below.
        TweenChannels.Stop(_tweensData.ContentApparitionSequence);
        // Done before the popup opens, so that the elements are not seen in their final place
        // while it does.
        HideElements();
        // If this await throws, the entrance is not played and the elements stay transparent and
        // not interactable.
        await _popupUiInteractor.SetVisible(true, instantly, cancellationToken);
        await ShowElements(instantly, cancellationToken);
    }

    public void HideElements()
    {
        foreach (var element in _contentToAppear)
        {
            if (!_originalPositionsRepository.TryGet(element, out var position)) continue;
            element.SceneObject.SetInteractable(false);
            // The offset is taken from the recorded position, not the current one, so repeated
            // shows do not drift: a recorded Y of 100 with an offset of -50 gives 50 each time.
            element.AnchoredPosition = position + new Vector2(0, _popupWithContentApparitionUiTweenConfiguration.ElementApparitionStartingPositionOffset);
            element.SceneObject.SetAlpha(0);
        }
    }

    /// <summary>
    /// Each element's sub-sequence is joined with a start delay of the interval times its index, so by the
    /// placement rule it counts from the start of the one joined before it: the gaps grow.
    /// </summary>
    public async Task ShowElements(bool instantly, CancellationToken cancellationToken)
    {
        var sequence = TweenChannels.Renew(ref _tweensData.ContentApparitionSequence);
        var manager = ConfiguredTweens.Manager;
        var duration = _popupWithContentApparitionUiTweenConfiguration.ElementApparitionDuration;
        for (var i = 0; i < _contentToAppear.Count; i++)
        {
            var element = _contentToAppear[i];
            // The index still advances past a skipped element, so later delays are the same as if
            // it had been there.
            if (!_originalPositionsRepository.TryGet(element, out var position)) continue;
            var group = element.SceneObject.GetOrAddComponent<CanvasGroup>();
            // The fade and the rise are joined with equal durations, so they start and end
            // together.
            var apparition = manager.Sequence()
                .Join(manager.To(() => group.Alpha, a => group.Alpha = a, 1f, duration))
                .Join(manager.To(() => element.AnchoredPosition, p => element.AnchoredPosition = p, position, duration));
            // With the default interval of 0.1 the delays are 0, 0.1, 0.2 and 0.3; each counted
            // from the previous start, the elements begin at 0, 0.1, 0.3 and 0.6 seconds.
            apparition.SetDelay(_popupWithContentApparitionUiTweenConfiguration.DelayBetweenElementApparition * i);
            sequence.Join(apparition);
        }
        await sequence.PlayAsync(instantly, cancellationToken);
        // Reached only when the sequence's task completes without throwing; it covers the whole
        // list, including elements the loop above skipped.
        foreach (var element in _contentToAppear) element.SceneObject.SetInteractable(true);
    }
}
