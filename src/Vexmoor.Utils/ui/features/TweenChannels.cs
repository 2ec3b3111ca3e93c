using Platform.Tweens;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features;

/// <summary>
/// The tween channel of a UI module: one stored sequence per animated concern. A new animation kills the stored one
/// where it stands (never completing it), so it starts from what the screen shows, and stores its own.
/// </summary>
public static class TweenChannels
{
    public static Sequence Renew(ref Sequence? channel)
    {
        channel?.Kill();
        channel = ConfiguredTweens.Manager.Sequence();
        return channel;
    }

    /// <summary>Kills the stored sequence, if any, without completing it; the channel stays as it was otherwise.</summary>
    public static void Stop(Sequence? channel) => channel?.Kill();
}
