using Platform.Logging;
using Platform.Media;

namespace Vexmoor.Utils.Extensions;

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
