using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Rating;

/// <summary>
/// The desktop's in-app review library: requesting a flow hands out a review handle, launching it shows a small
/// review dialog in the window and completes when the player closes it. As with the store's library, the game never
/// learns whether the player rated. Tests make either step fail through <see cref="RequestError"/> and
/// <see cref="LaunchError"/>.
/// </summary>
public sealed partial class ReviewManager
{
    /// <summary>The error the next flow requests report; <see cref="ReviewErrorCode.NoError"/> lets them succeed.</summary>
    [ProcessStatic(Default = ReviewErrorCode.NoError)] public static partial ReviewErrorCode RequestError { get; set; }

    /// <summary>The error the next launches report.</summary>
    [ProcessStatic(Default = ReviewErrorCode.NoError)] public static partial ReviewErrorCode LaunchError { get; set; }

    public Task<(PlayReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlow() =>
        Task.FromResult(RequestError == ReviewErrorCode.NoError ? (new PlayReviewInfo(), ReviewErrorCode.NoError) : ((PlayReviewInfo?)null, RequestError));

    public Task<ReviewErrorCode> LaunchReviewFlow(PlayReviewInfo info)
    {
        if (LaunchError != ReviewErrorCode.NoError) return Task.FromResult(LaunchError);
        if (GameHost.Current is not { } host) return Task.FromResult(ReviewErrorCode.NoError);
        var closed = new TaskCompletionSource<ReviewErrorCode>(TaskCreationOptions.RunContinuationsAsynchronously);
        ReviewDialog.Show(host.Scenes.DontDestroyOnLoadScene, () => closed.TrySetResult(ReviewErrorCode.NoError));
        return closed.Task;
    }
}
