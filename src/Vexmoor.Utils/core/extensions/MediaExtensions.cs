using Platform.Logging;
using Platform.Media;
using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

// Start a media component and wait until it has finished, polled once per frame. Cancellation ends a wait without
// an error; the particle effect and the legacy animation are then stopped, the others keep running.

public static class ParticleSystemExtensions
{
    public static Task PlayAsync(this ParticleSystem particleSystem, CancellationToken cancellationToken) =>
        particleSystem.PlayAsync(true, cancellationToken);

    public static async Task PlayAsync(this ParticleSystem particleSystem, bool includeChildren, CancellationToken cancellationToken)
    {
        particleSystem.Play(includeChildren);
        await particleSystem.AwaitUntilNotPlaying(cancellationToken).ConfigureAwait(true);
        if (cancellationToken.IsCancellationRequested) particleSystem.Stop(includeChildren);
    }

    public static Task AwaitUntilNotPlaying(this ParticleSystem particleSystem, CancellationToken cancellationToken) =>
        TaskExtensions.AwaitUntil(() => !particleSystem.IsPlaying, cancellationToken);
}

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

public static class AnimatorExtensions
{
    /// <summary>Plays the state and waits until the layer has entered it and then left it.</summary>
    public static async Task PlayStateAndWaitExit(this Animator animator, int stateNameHash, int layer, CancellationToken cancellationToken)
    {
        animator.Play(stateNameHash, layer);
        await TaskExtensions.AwaitUntil(() => animator.GetCurrentStateShortNameHash(layer) == stateNameHash, cancellationToken).ConfigureAwait(true);
        if (!cancellationToken.IsCancellationRequested)
            await TaskExtensions.AwaitUntil(() => animator.GetCurrentStateShortNameHash(layer) != stateNameHash, cancellationToken).ConfigureAwait(true);
    }
}

public static class PlayableDirectorExtensions
{
    public static Task Play(this PlayableDirector playableDirector, CancellationToken cancellationToken)
    {
        playableDirector.Play();
        return playableDirector.AwaitCompletition(cancellationToken);
    }

    public static Task Play(this PlayableDirector playableDirector, PlayableAsset playableAsset, CancellationToken cancellationToken)
    {
        playableDirector.Play(playableAsset);
        return playableDirector.AwaitCompletition(cancellationToken);
    }

    /// <summary>
    /// Completes when the director stops, or successfully at a later cancellation; at once for a paused director. A
    /// token cancelled before the call ends the task cancelled.
    /// </summary>
    public static Task AwaitCompletition(this PlayableDirector playableDirector, CancellationToken cancellationToken)
    {
        if (playableDirector.State == PlayState.Paused) return Task.CompletedTask;
        var source = new TaskCompletionSource<bool>();
        source.LinkCancellationToken(cancellationToken);
        playableDirector.Stopped += _ => source.TrySetResult(true);
        if (cancellationToken.CanBeCanceled) cancellationToken.Register(() => source.TrySetResult(true));
        return source.Task;
    }

    /// <summary>Runs a playing timeline to its end at its next evaluation; other states are left alone.</summary>
    public static void Complete(this PlayableDirector playableDirector)
    {
        if (playableDirector.State != PlayState.Playing) return;
        foreach (var playable in playableDirector.RootPlayables) playable.Speed = double.MaxValue;
    }
}

public static class PlayableExtensions
{
    /// <summary>Time over duration, unclamped; 0 for a zero duration.</summary>
    public static float GetNormalizedProgress(this Playable playable) => ((float)playable.Time).Divide((float)playable.Duration);
}

public static class TrackAssetExtensions
{
    /// <summary>The scene object the director binds the track to (a bound component gives its object); none otherwise.</summary>
    public static SceneObject? GetGameObjectBinding(this TrackAsset trackAsset, PlayableDirector director) =>
        director.GetGenericBinding(trackAsset) switch
        {
            SceneObject sceneObject => sceneObject,
            SceneComponent component => component.SceneObject,
            _ => null,
        };
}

public static class VideoPlayerExtensions
{
    private static readonly Logger Logger = Log.For("VideoPlayerExtensions");

    /// <summary>
    /// Prepares the player and waits for the first of: prepared, an error (logged), cancellation. The result is
    /// true when the player was prepared already or reported an error, false when it got prepared or was cancelled.
    /// </summary>
    public static async Task<bool> PrepareAsync(this VideoPlayer videoPlayer, CancellationToken cancellationToken)
    {
        if (videoPlayer.IsPrepared) return true;
        var source = new TaskCompletionSource<bool>();
        using var registration = cancellationToken.Register(() => source.TrySetResult(false));
        void OnPrepared(VideoPlayer _) => source.TrySetResult(false);
        void OnError(VideoPlayer _, string error)
        {
            Logger.Error("There was an error preparing video player " + error);
            source.TrySetResult(true);
        }

        videoPlayer.PrepareCompleted += OnPrepared;
        videoPlayer.ErrorReceived += OnError;
        try
        {
            videoPlayer.Prepare();
            return await source.Task.ConfigureAwait(true);
        }
        finally
        {
            videoPlayer.PrepareCompleted -= OnPrepared;
            videoPlayer.ErrorReceived -= OnError;
        }
    }
}

public static class AnimationCurveExtensions
{
    /// <summary>A new straight line from (0, 0) to (1, 1), the caller's own to change.</summary>
    public static Platform.Tweens.EasingCurve DefaultLinear => Platform.Tweens.EasingCurve.Linear();

    /// <summary>
    /// A new ease-in-out curve from (0, 0) to (1, 1): flat at both ends, steepest in the middle (3t² − 2t³), the
    /// caller's own to change.
    /// </summary>
    public static Platform.Tweens.EasingCurve DefaultEaseInOut => Platform.Tweens.EasingCurve.FromFunction(t => t * t * (3f - 2f * t));
}
