/*
 * Registers the hand's parts in a dependency container: the tween data, one use case per action
 * and the interactor that receives those use cases. The factories read the public fields when they
 * run, not when Install is called, so the scene references have to be assigned before anything is
 * resolved.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.TutorialHandUi.Data;
using Vexmoor.Utils.Features.TutorialHandUi.Interactors;
using Vexmoor.Utils.Features.TutorialHandUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.TutorialHandUi;

/// <summary>An animated pointing hand: fades in and out, stands at a screen point, taps or drags endlessly; it starts hidden.</summary>
public sealed class TutorialHandUiInstaller : SceneComponent, IInstaller
{
    public RectTransform Pivot = null!;
    public Image TutorialHandImage = null!;
    public RectTransform TutorialHandPivot = null!;
    /// <summary>
    /// Either sprite may stay unset, unlike the three references above, which are declared
    /// non-null.
    /// </summary>
    public Sprite? TutorialHandFingerUp;
    public Sprite? TutorialHandFingerDown;
    /// <summary>
    /// Goes to both the tap and the tap-and-move use case, so the two share one pressed scale.
    /// </summary>
    public float FingerDownScale = 0.9f;
    /// <summary>
    /// Each of the three timings defaults to 0.5 seconds, no delay and linear easing.
    /// </summary>
    public NoValueTweenConfiguration ShowHideFadeTweenConfiguration = new();
    public NoValueTweenConfiguration PressedScaleTweenConfiguration = new();
    public NoValueTweenConfiguration MoveTweenConfiguration = new();

    public void Install(IDiContainerBuilder containerBuilder)
    {
        containerBuilder.Bind<TweensData>().FromNew();
        // The initial hide is instant and its task is discarded, so initialisation does not wait
        // for it.
        containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(Pivot, c.Resolve<TweensData>(), ShowHideFadeTweenConfiguration))
            .WhenInit(setVisible => _ = setVisible.Execute(false, instantly: true, CancellationToken.None));
        // Placement works on TutorialHandPivot while visibility works on Pivot, so the two act
        // through separate transforms.
        containerBuilder.Bind<SetScreenPositionUseCase>().FromFunction(() => new SetScreenPositionUseCase(TutorialHandPivot));
        containerBuilder.Bind<EnableFingerTapAnimationUseCase>().FromFunction(c => new EnableFingerTapAnimationUseCase(c.Resolve<TweensData>(),
            TutorialHandImage, TutorialHandFingerUp, TutorialHandFingerDown, PressedScaleTweenConfiguration, FingerDownScale));
        containerBuilder.Bind<EnableFingerTapMoveAnimationUseCase>().FromFunction(c => new EnableFingerTapMoveAnimationUseCase(c.Resolve<TweensData>(),
            TutorialHandImage, TutorialHandFingerUp, TutorialHandFingerDown, PressedScaleTweenConfiguration, FingerDownScale, MoveTweenConfiguration,
            c.Resolve<SetScreenPositionUseCase>()));
        // TweensData is all this use case receives, and the visibility and animation use cases
        // resolve it too.
        containerBuilder.Bind<DisableFingerTapAnimationUseCase>().FromFunction(c => new DisableFingerTapAnimationUseCase(c.Resolve<TweensData>()));
        containerBuilder.Bind<ITutorialHandUiInteractor>().FromFunction(c => (ITutorialHandUiInteractor)new TutorialHandUiInteractor(Transform,
            c.Resolve<SetVisibleUseCase>(), c.Resolve<SetScreenPositionUseCase>(), c.Resolve<EnableFingerTapAnimationUseCase>(),
            c.Resolve<EnableFingerTapMoveAnimationUseCase>(), c.Resolve<DisableFingerTapAnimationUseCase>()));
    }
}
