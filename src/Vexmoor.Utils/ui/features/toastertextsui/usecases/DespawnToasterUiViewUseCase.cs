using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

public sealed class DespawnToasterUiViewUseCase(IListRepository<IDisposable<ToasterTextUiView>> toasterUiViewsRepository)
{
    public void Execute(IDisposable<ToasterTextUiView> handle)
    {
        toasterUiViewsRepository.Remove(handle);
        handle.Dispose();
    }
}
