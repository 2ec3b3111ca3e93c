using Platform.UI;
using CompletionSource = Vexmoor.Utils.Tasks.CompletionSources.TaskCompletionSource;

namespace Vexmoor.Utils.Extensions;

public static class ButtonExtensions
{
    /// <summary>Completes at the button's next click or at cancellation, alike and without error; the listener is then removed.</summary>
    public static async Task AwaitClick(this Button button, CancellationToken cancellationToken)
    {
        var source = new CompletionSource();
        source.LinkCancellationTokenAsComplete(cancellationToken);
        void OnClicked(Button _) => source.TrySetResult();
        button.Clicked += OnClicked;
        try
        {
            await source.Task.ConfigureAwait(true);
        }
        finally
        {
            button.Clicked -= OnClicked;
        }
    }
}
