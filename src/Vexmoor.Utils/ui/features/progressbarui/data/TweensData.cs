/*
 * Keeps visibility and progress in separate slots, so a fade and a fill can run side by side.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.ProgressBarUi.Data;

public sealed class TweensData
{
    public Sequence? ShowHideSequence;
    public Sequence? ProgressSequence;
}
