/*
 * Holds the hand's fade and finger sequences in separate slots, shared by its use cases.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.TutorialHandUi.Data;

public sealed class TweensData
{
    public Sequence? ShowHideSequence;
    public Sequence? FingerTapSequence;
}
