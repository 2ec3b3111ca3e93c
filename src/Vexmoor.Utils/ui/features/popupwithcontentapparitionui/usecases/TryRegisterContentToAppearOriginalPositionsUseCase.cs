/*
 * Fills the repository from which the show takes its reference positions, so it has to run while
 * the elements still stand where the layout put them.
 */
using System.Numerics;
using Platform.UI;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

/// <summary>Records the elements' laid-out positions once, at the first show, for the container's lifetime.</summary>
public sealed class TryRegisterContentToAppearOriginalPositionsUseCase(IKeyValueRepository<RectTransform, Vector2> originalPositionsRepository,
    IReadOnlyList<RectTransform> contentToAppear)
{
    private readonly IKeyValueRepository<RectTransform, Vector2> _originalPositionsRepository = originalPositionsRepository;
    private readonly IReadOnlyList<RectTransform> _contentToAppear = contentToAppear;

    public void Execute()
    {
        // A filled repository marks the job as done; recording again could capture an element in
        // the middle of its entrance.
        if (_originalPositionsRepository.Count > 0) return;
        foreach (var element in _contentToAppear) _originalPositionsRepository.Set(element, element.AnchoredPosition);
    }
}
