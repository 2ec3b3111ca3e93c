/*
 * Stops whatever sequence is in the shared finger slot, whether the tap or the move put it there.
 */
using Vexmoor.Utils.Features.TutorialHandUi.Data;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

public sealed class DisableFingerTapAnimationUseCase(TweensData tweensData)
{
    private readonly TweensData _tweensData = tweensData;

    public void Execute() => TweenChannels.Stop(_tweensData.FingerTapSequence);
}
