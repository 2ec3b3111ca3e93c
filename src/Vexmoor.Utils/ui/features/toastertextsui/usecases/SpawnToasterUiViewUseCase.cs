/*
 * Creates a toaster text view through the factory and files its disposable handle in the
 * repository, so the caller and the repository hold the same handle. When creation fails, nothing
 * is filed and the method returns false.
 */
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.ToasterTextsUi.Factories;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

public sealed class SpawnToasterUiViewUseCase
{
    private readonly IListRepository<IDisposable<ToasterTextUiView>> _toasterUiViewsRepository;
    private readonly ToasterUiViewFactory _toasterUiViewFactory;

    public SpawnToasterUiViewUseCase(IListRepository<IDisposable<ToasterTextUiView>> toasterUiViewsRepository, ToasterUiViewFactory toasterUiViewFactory)
    {
        _toasterUiViewsRepository = toasterUiViewsRepository;
        _toasterUiViewFactory = toasterUiViewFactory;
    }

    public bool Execute(string text, out IDisposable<ToasterTextUiView> handle)
    {
        // On false, handle is only what TryCreate left in it, so a caller should use it only after
        // true.
        if (!_toasterUiViewFactory.TryCreate(new ToasterUiViewFactoryDefinition(text), out handle)) return false;
        _toasterUiViewsRepository.Add(handle);
        return true;
    }
}
