/*
 * Wires the toast feature and exposes it through IToasterTextsUiInteractor. A message goes from
 * the interactor to ShowToasterUseCase, which spawns, animates and despawns a view through the
 * other three use cases. View handles, timer and sequencer live in the data holders, so the wiring
 * relies on each Resolve returning the same holder.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.ToasterTextsUi.Data;
using Vexmoor.Utils.Features.ToasterTextsUi.Factories;
using Vexmoor.Utils.Features.ToasterTextsUi.Interactors;
using Vexmoor.Utils.Features.ToasterTextsUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Installers;

/// <summary>Short rising text toasts, dropped when they come sooner than a minimum spacing after the last one.</summary>
public sealed class ToasterTextsUiInstaller : SceneComponent, IInstaller
{
    public RectTransform _tosterUiViewsParent = null!;
    public SceneTemplate? ToasterTextUiViewTemplate;
    /// <summary>
    /// In seconds. Even at 0, a toast is dropped if the timer still reads zero since the last
    /// accepted one.
    /// </summary>
    public float _minTimeBetweenToasters;
    public FloatTweenConfiguration _verticalMovementTweenConfiguration = new();
    public NoValueTweenConfiguration _showFadeTweenConfiguration = new();
    public NoValueTweenConfiguration _showScaleTweenConfiguration = new();
    public NoValueTweenConfiguration _hideFadeTweenConfiguration = new();
    public NoValueTweenConfiguration _hideScaleTweenConfiguration = new();

    public void Install(IDiContainerBuilder containerBuilder)
    {
        containerBuilder.Bind<RepositoriesData>().FromNew();
        containerBuilder.Bind<TimeData>().FromNew();
        containerBuilder.Bind<SequenceData>().FromNew().WhenDispose(data => data.Sequencer.Kill()).NonLazy();
        // Unlike the lambdas around it, this runs during Install, so the parent must be assigned
        // by then or reading its Transform throws.
        containerBuilder.Bind<ToasterUiViewFactory>().FromInstance(new ToasterUiViewFactory(ToasterTextUiViewTemplate, _tosterUiViewsParent.Transform));
        containerBuilder.Bind<SpawnToasterUiViewUseCase>().FromFunction(c =>
            new SpawnToasterUiViewUseCase(c.Resolve<RepositoriesData>().ToasterUiViewsRepository, c.Resolve<ToasterUiViewFactory>()));
        containerBuilder.Bind<DespawnToasterUiViewUseCase>().FromFunction(c => new DespawnToasterUiViewUseCase(c.Resolve<RepositoriesData>().ToasterUiViewsRepository));
        // Four of the five arguments share a type, so the compiler won't catch a swapped pair;
        // keep the order of the constructor.
        containerBuilder.Bind<PlayToasterUiViewAnimationUseCase>().FromFunction(() => new PlayToasterUiViewAnimationUseCase(_verticalMovementTweenConfiguration,
            _showFadeTweenConfiguration, _showScaleTweenConfiguration, _hideFadeTweenConfiguration, _hideScaleTweenConfiguration));
        // The spacing is converted when the use case is created, so changing the field afterwards
        // doesn't affect that instance.
        containerBuilder.Bind<ShowToasterUseCase>().FromFunction(c => new ShowToasterUseCase(c.Resolve<SequenceData>().Sequencer, c.Resolve<TimeData>(),
            TimeSpan.FromSeconds(_minTimeBetweenToasters), c.Resolve<SpawnToasterUiViewUseCase>(), c.Resolve<DespawnToasterUiViewUseCase>(),
            c.Resolve<PlayToasterUiViewAnimationUseCase>()));
        containerBuilder.Bind<IToasterTextsUiInteractor>().FromFunction(c => (IToasterTextsUiInteractor)new ToasterTextsUiInteractor(c.Resolve<ShowToasterUseCase>()));
    }
}
