/*
 * Holds the alert's stored sequence, null until the first play.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.AlertUi.Data;

public sealed class TweensData
{
    public Sequence? AlertSequence;
}
