/*
 * Wires the progress bar from its scene references and its tween configuration. Requests enter
 * through IProgressBarUiInteractor, which passes them to the visibility use case or to one of the
 * two progress use cases. Show and hide share one sequence slot in TweensData, and the progress
 * use cases share the other. ProgressData remembers the last percentage and the last count
 * separately.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.PopupUi.Configuration;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Features.ProgressBarUi.Interactors;
using Vexmoor.Utils.Features.ProgressBarUi.UseCases;

namespace Vexmoor.Utils.Features.ProgressBarUi.Installers;

/// <summary>A fading bar whose filled image and label count to a percentage or a count out of a total; it starts hidden.</summary>
public sealed class ProgressBarUiContext : SceneComponentInstaller
{
    public RectTransform _progressBarPivot = null!;
    public Image _progressImage = null!;
    public Label _progressText = null!;
    public ProgressBarUiTweenConfiguration _progressBarUiTweenConfiguration = null!;

    public override void Install(IDiContainerBuilder containerBuilder)
    {
        // Copied to a local, so the lambdas below keep using this configuration even if the field
        // is assigned later.
        var configuration = _progressBarUiTweenConfiguration;
        containerBuilder.Bind<TweensData>().FromNew();
        containerBuilder.Bind<ProgressData>().FromNew();
        containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(_progressBarPivot, configuration.ShowFadeTweenConfiguration, c.Resolve<TweensData>()));
        // The init hook runs the hide instantly and discards its task, so nothing waits for it and
        // no token can cancel it.
        containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_progressBarPivot, configuration.HideFadeTweenConfiguration, c.Resolve<TweensData>()))
            .WhenInit(hide => _ = hide.Execute(instantly: true, CancellationToken.None));
        containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
        // Both progress use cases get the same image, label and data, so a count request starts
        // from the fill that a percentage request left, and the other way round.
        containerBuilder.Bind<SetProgressNormalizedUseCase>().FromFunction(c => new SetProgressNormalizedUseCase(_progressImage, _progressText,
            configuration.DurationPerPercentageProgress, configuration.MaxTotalDurationPerPercentageProgress, c.Resolve<ProgressData>(), c.Resolve<TweensData>()));
        containerBuilder.Bind<SetProgressFromTotalUseCase>().FromFunction(c => new SetProgressFromTotalUseCase(_progressImage, _progressText,
            configuration.DurationPerPercentageProgress, configuration.MaxTotalDurationPerPercentageProgress, c.Resolve<ProgressData>(), c.Resolve<TweensData>()));
        containerBuilder.Bind<IProgressBarUiInteractor>().FromFunction(c => (IProgressBarUiInteractor)new ProgressBarUiInteractor(
            c.Resolve<SetVisibleUseCase>(), c.Resolve<SetProgressNormalizedUseCase>(), c.Resolve<SetProgressFromTotalUseCase>()));
    }
}
