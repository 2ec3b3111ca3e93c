using Vexmoor.Utils.Features.ToasterTextsUi.Data;
using Vexmoor.Utils.Sequencing;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

/// <summary>
/// Accepts a toast only when the last accepted one is strictly more than the spacing ago (the first always), and
/// starts it through the sequencer without waiting for it, so toasts start in order but play side by side.
/// </summary>
public sealed class ShowToasterUseCase(ISequencer sequencer, TimeData timeData, TimeSpan minTimeBetweenToasters, SpawnToasterUiViewUseCase spawnToasterUiViewUseCase,
    DespawnToasterUiViewUseCase despawnToasterUiViewUseCase, PlayToasterUiViewAnimationUseCase playToasterUiViewAnimationUseCase)
{
    public void Execute(string text)
    {
        var timer = timeData.TimeBetweenToastersTimer;
        if (timer.Started && timer.Time <= minTimeBetweenToasters) return;
        timer.Restart();
        sequencer.Play(token =>
        {
            _ = Run(text, token);
            return Task.CompletedTask;
        });
    }

    private async Task Run(string text, CancellationToken cancellationToken)
    {
        if (!spawnToasterUiViewUseCase.Execute(text, out var handle)) return;
        handle.Value.SceneObject.SetActive(false);
        try
        {
            await playToasterUiViewAnimationUseCase.Execute(handle.Value, cancellationToken);
        }
        finally
        {
            despawnToasterUiViewUseCase.Execute(handle);
        }
    }
}
