using Vexmoor.Utils.Delegates.Animation;
using Vexmoor.Utils.Sequencing;

namespace Vexmoor.Utils.Loading;

/// <summary>The show and hide animations every loading plays, and the one sequencer all loadings share.</summary>
public sealed class LoadingService : ILoadingService
{
    private readonly ISequencer _sequencer = new Sequencer();
    private readonly List<TaskAnimationEvent> _beforeLoad = [];
    private readonly List<TaskAnimationEvent> _afterLoad = [];

    public bool IsLoading => _sequencer.IsRunning;
    public void AddBeforeLoading(TaskAnimationEvent func) => _beforeLoad.Add(func);
    public void AddAfterLoading(TaskAnimationEvent func) => _afterLoad.Add(func);
    public ILoadingContext New() => new LoadingContext(_sequencer, _beforeLoad, _afterLoad);
}
