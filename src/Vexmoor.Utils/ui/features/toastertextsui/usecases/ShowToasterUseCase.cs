using Vexmoor.Utils.Features.ToasterTextsUi.Data;
using Vexmoor.Utils.Sequencing;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

/// <summary>
/// Accepts a toast only when the last accepted one is strictly more than the spacing ago (the first always), and
/// starts it through the sequencer without waiting for it, so toasts start in order but play side by side.
/// </summary>
public sealed class ShowToasterUseCase
{
    private readonly ISequencer _sequencer;
    private readonly TimeData _timeData;
    private readonly TimeSpan _minTimeBetweenToasters;
    private readonly SpawnToasterUiViewUseCase _spawnToasterUiViewUseCase;
    private readonly DespawnToasterUiViewUseCase _despawnToasterUiViewUseCase;
    private readonly PlayToasterUiViewAnimationUseCase _playToasterUiViewAnimationUseCase;

    public ShowToasterUseCase(ISequencer sequencer, TimeData timeData, TimeSpan minTimeBetweenToasters, SpawnToasterUiViewUseCase spawnToasterUiViewUseCase,
        DespawnToasterUiViewUseCase despawnToasterUiViewUseCase, PlayToasterUiViewAnimationUseCase playToasterUiViewAnimationUseCase)
    {
        _sequencer = sequencer;
        _timeData = timeData;
        _minTimeBetweenToasters = minTimeBetweenToasters;
        _spawnToasterUiViewUseCase = spawnToasterUiViewUseCase;
        _despawnToasterUiViewUseCase = despawnToasterUiViewUseCase;
        _playToasterUiViewAnimationUseCase = playToasterUiViewAnimationUseCase;
    }

    public void Execute(string text)
    {
        var timer = _timeData.TimeBetweenToastersTimer;
        if (timer.Started && timer.Time <= _minTimeBetweenToasters) return;
        timer.Restart();
        _sequencer.Play(token =>
        {
            _ = Run(text, token);
            return Task.CompletedTask;
        });
    }

    private async Task Run(string text, CancellationToken cancellationToken)
    {
        if (!_spawnToasterUiViewUseCase.Execute(text, out var handle)) return;
        handle.Value.SceneObject.SetActive(false);
        try
        {
            await _playToasterUiViewAnimationUseCase.Execute(handle.Value, cancellationToken);
        }
        finally
        {
            _despawnToasterUiViewUseCase.Execute(handle);
        }
    }
}
