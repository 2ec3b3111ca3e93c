/*
 * Forwards the progress bar's requests to the use case for each kind and returns that use case's
 * task, keeping no state of its own.
 */
using Vexmoor.Utils.Features.ProgressBarUi.UseCases;

namespace Vexmoor.Utils.Features.ProgressBarUi.Interactors;

public sealed class ProgressBarUiInteractor(SetVisibleUseCase setVisibleUseCase, SetProgressNormalizedUseCase setProgressNormalizedUseCase,
    SetProgressFromTotalUseCase setProgressFromTotalUseCase) : IProgressBarUiInteractor
{
    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);

    /// <summary>
    /// Passes 1 as the multiplier, so the fill takes exactly the capped duration worked out from
    /// the distance.
    /// </summary>
    public Task SetProgressNormalized(float progressNormalized, bool instantly, CancellationToken cancellationToken) =>
        setProgressNormalizedUseCase.Execute(progressNormalized, 1, instantly, cancellationToken);

    /// <summary>
    /// Since the multiplier acts on the capped duration, 0.5 halves even a fill that has reached
    /// the cap.
    /// </summary>
    public Task SetProgressNormalized(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken) =>
        setProgressNormalizedUseCase.Execute(progressNormalized, durationMultiplier, instantly, cancellationToken);

    public Task SetProgressFromTotal(int current, int total, bool instantly, CancellationToken cancellationToken) =>
        setProgressFromTotalUseCase.Execute(current, total, instantly, cancellationToken);
}
