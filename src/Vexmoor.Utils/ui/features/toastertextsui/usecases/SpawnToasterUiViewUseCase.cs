using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.ToasterTextsUi.Factories;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

public sealed class SpawnToasterUiViewUseCase(IListRepository<IDisposable<ToasterTextUiView>> toasterUiViewsRepository, ToasterUiViewFactory toasterUiViewFactory)
{
    public bool Execute(string text, out IDisposable<ToasterTextUiView> handle)
    {
        if (!toasterUiViewFactory.TryCreate(new ToasterUiViewFactoryDefinition(text), out handle)) return false;
        toasterUiViewsRepository.Add(handle);
        return true;
    }
}
