using Platform.Media;

namespace Vexmoor.Utils.Extensions;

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
