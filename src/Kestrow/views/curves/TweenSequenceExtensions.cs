using Platform.Tweens;

namespace Kestrow.Views.Curves;

public static class TweenSequenceExtensions
{
    /// <summary>
    /// A new empty sequence in place of <paramref name="sequence"/>, which is killed first (completed when
    /// <paramref name="complete"/> is set).
    /// </summary>
    public static Sequence ReuseSequence(this Sequence? sequence, bool complete = false, TweenManager? manager = null)
    {
        sequence?.Kill(complete);
        return (manager ?? TweenManager.Default).Sequence();
    }
}
