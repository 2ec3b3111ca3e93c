/*
 * Holds the handles of live toast views, shared by the spawn and despawn use cases.
 */
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Data;

public sealed class RepositoriesData
{
    public readonly ListRepository<IDisposable<ToasterTextUiView>> ToasterUiViewsRepository = new();
}
