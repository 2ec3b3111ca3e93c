/*
 * Puts the progress bar's use cases behind one interface. Visibility, fraction and count requests
 * each go to their own use case, and the returned task is that use case's own. No state is kept
 * here; skipping repeated requests happens in the progress use cases.
 */
using Vexmoor.Utils.Features.ProgressBarUi.UseCases;

namespace Vexmoor.Utils.Features.ProgressBarUi.Interactors;

public sealed class ProgressBarUiInteractor(SetVisibleUseCase setVisibleUseCase, SetProgressNormalizedUseCase setProgressNormalizedUseCase,
    SetProgressFromTotalUseCase setProgressFromTotalUseCase) : IProgressBarUiInteractor
{
    private readonly SetVisibleUseCase _setVisibleUseCase = setVisibleUseCase;
    private readonly SetProgressNormalizedUseCase _setProgressNormalizedUseCase = setProgressNormalizedUseCase;
    private readonly SetProgressFromTotalUseCase _setProgressFromTotalUseCase = setProgressFromTotalUseCase;

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => _setVisibleUseCase.Execute(visible, instantly, cancellationToken);

    /// <summary>
    /// A multiplier of 1 leaves the computed fill duration unchanged.
    /// </summary>
    public Task SetProgressNormalized(float progressNormalized, bool instantly, CancellationToken cancellationToken) =>
        _setProgressNormalizedUseCase.Execute(progressNormalized, 1, instantly, cancellationToken);

    /// <summary>
    /// The multiplier is applied after the duration cap, so a value above 1 can make a fill last
    /// longer than the cap.
    /// </summary>
    public Task SetProgressNormalized(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken) =>
        _setProgressNormalizedUseCase.Execute(progressNormalized, durationMultiplier, instantly, cancellationToken);

    public Task SetProgressFromTotal(int current, int total, bool instantly, CancellationToken cancellationToken) =>
        _setProgressFromTotalUseCase.Execute(current, total, instantly, cancellationToken);
}
