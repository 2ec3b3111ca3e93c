using Platform.Media;

namespace Vexmoor.Utils.Extensions;

public static class AnimationExtensions
{
    /// <summary>Plays the default clip to its end; false at once when there is none to play, true otherwise (also when cancelled).</summary>
    public static async Task<bool> PlayAsync(this Animation animation, CancellationToken cancellationToken)
    {
        if (!animation.Play()) return false;
        await TaskExtensions.AwaitUntil(() => !animation.IsPlaying, cancellationToken).ConfigureAwait(true);
        if (cancellationToken.IsCancellationRequested) animation.Stop();
        return true;
    }
}
