
/*
 * Contract for showing a progress bar and moving its fill, given either as a fraction or as a
 * count out of a total.
 */
namespace Vexmoor.Utils.Features.ProgressBarUi.Interactors;

public interface IProgressBarUiInteractor
{
    Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken);
    Task SetProgressNormalized(float progressNormalized, bool instantly, CancellationToken cancellationToken);
    /// <summary>
    /// The multiplier scales the fill's duration; 1 matches the shorter overload.
    /// </summary>
    Task SetProgressNormalized(float progressNormalized, float durationMultiplier, bool instantly, CancellationToken cancellationToken);
    Task SetProgressFromTotal(int current, int total, bool instantly, CancellationToken cancellationToken);
}
