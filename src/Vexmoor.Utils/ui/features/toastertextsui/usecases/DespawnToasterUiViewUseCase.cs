/*
 * Ends one toast, given the handle that spawning returned. The handle leaves the repository before
 * it's disposed, so code reading the repository doesn't meet this view after its disposal.
 */
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

public sealed class DespawnToasterUiViewUseCase
{
    private readonly IListRepository<IDisposable<ToasterTextUiView>> _toasterUiViewsRepository;

    public DespawnToasterUiViewUseCase(IListRepository<IDisposable<ToasterTextUiView>> toasterUiViewsRepository) =>
        _toasterUiViewsRepository = toasterUiViewsRepository;

    public void Execute(IDisposable<ToasterTextUiView> handle)
    {
        _toasterUiViewsRepository.Remove(handle);
        handle.Dispose();
    }
}
