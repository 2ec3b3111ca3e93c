/*
 * Holds the current reward sequence so that the next animation can kill it.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Data;

public sealed class TweensData
{
    public Sequence? ReceiveRewardsSequence { get; set; }
}
