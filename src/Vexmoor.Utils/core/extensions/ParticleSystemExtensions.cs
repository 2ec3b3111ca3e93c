using Platform.Media;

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
