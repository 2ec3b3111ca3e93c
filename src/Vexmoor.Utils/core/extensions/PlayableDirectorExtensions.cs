using Platform.Media;

namespace Vexmoor.Utils.Extensions;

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
