/*
 * Keeps the current fade sequence where the next request can renew it.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Data;

public sealed class TweensData
{
    public Sequence? ShowHideSequence;
}
