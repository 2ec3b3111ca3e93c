/*
 * Gives show and hide one sequence slot, so either renews the other's.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.PopupUi.Data;

public sealed class TweensData
{
    public Sequence? ShowHideSequence;
}
