using Vexmoor.Utils.Features.TutorialHandUi.Data;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

public sealed class DisableFingerTapAnimationUseCase(TweensData tweensData)
{
    public void Execute() => TweenChannels.Stop(tweensData.FingerTapSequence);
}
