/*
 * Creates tooltips on request and hands each one to its caller as a handle. New goes from the
 * interactor to NewTooltipUseCase, which has the factory build a view under the parent and wraps
 * the result in a TooltipHandle. From then on the caller works on the view through the handle
 * alone: it positions the rectangle, sets the text and disposes the handle when the tooltip is no
 * longer needed. No list of open tooltips is kept, so a handle that is dropped without Dispose
 * leaves its tooltip standing.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Factories;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.TooltipUi.Factories;
using Vexmoor.Utils.Features.TooltipUi.Interactors;
using Vexmoor.Utils.Features.TooltipUi.UseCases;
using Vexmoor.Utils.Features.TooltipUi.Views;
using Vexmoor.Utils.Localization;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Features.TooltipUi.Views
{
    public sealed class TooltipView : SceneComponent
    {
        public Label UiLabel = null!;
        public RectTransform RectTransform = null!;
    }
}

namespace Vexmoor.Utils.Features.TooltipUi.Factories
{
    /// <summary>
    /// The definition type is Nothing and Init is empty, so a new tooltip keeps the template's own
    /// text until SetText is called.
    /// </summary>
    public sealed class TooltipViewFactory(SceneTemplate? template, Transform parent) : SceneComponentKnownTemplateFactory<Nothing, TooltipView>(template, parent)
    {
        protected override void Init(Nothing definition, TooltipView creation) { }
    }
}

namespace Vexmoor.Utils.Features.TooltipUi.Interactors
{
    public interface ITooltipHandle : IDisposable
    {
        /// <summary>
        /// This is the view's own rectangle, so moving it moves the tooltip; use it only before
        /// Dispose.
        /// </summary>
        RectTransform RectTransform { get; }
        void SetText(IText0 text);
    }

    public sealed class TooltipHandle(IDisposable<TooltipView> tooltipView) : ITooltipHandle
    {
        public RectTransform RectTransform => tooltipView.Value.RectTransform;

        /// <summary>
        /// A fixed text shows as it is. The engine's label does not localise itself, so a key shows as the key; a
        /// localising label of the game sits beside the engine label and takes the key from there.
        /// </summary>
        public void SetText(IText0 text) => tooltipView.Value.UiLabel.Text = text switch
        {
            IStaticText0 fixedText => fixedText.Value,
            ILocalizedText0 localized => localized.LocalizationKey,
            _ => throw new ArgumentOutOfRangeException(nameof(text), text, null),
        };

        public void Dispose() => tooltipView.Dispose();
    }

    public interface ITooltipUiInteractor
    {
        ITooltipHandle New();
    }

    public sealed class TooltipUiInteractor(NewTooltipUseCase newTooltipUseCase) : ITooltipUiInteractor
    {
        /// <summary>
        /// In this initialiser the name on the right is the constructor parameter; inside New the
        /// same name means this field, which hides the parameter.
        /// </summary>
        private readonly NewTooltipUseCase newTooltipUseCase = newTooltipUseCase;

        public ITooltipHandle New() => newTooltipUseCase.Execute();
    }
}

namespace Vexmoor.Utils.Features.TooltipUi.UseCases
{
    public sealed class NewTooltipUseCase(TooltipViewFactory tooltipViewFactory)
    {
        /// <summary>Every call makes another tooltip under the parent.</summary>
        public ITooltipHandle Execute()
        {
            // A failed creation becomes an exception here, so callers of New get a usable handle
            // or none at all and need no null check.
            if (!tooltipViewFactory.TryCreate(Nothing.Instance, out var view)) throw new InvalidOperationException("Could not create tooltip");
            return new TooltipHandle(view);
        }
    }
}

namespace Vexmoor.Utils.Features.TutorialTooltipUi.Installers
{
    /// <summary>Tooltips made on demand under a fixed parent; each handle places, fills and finally destroys its tooltip.</summary>
    public sealed class TooltipUiInstaller : SceneComponentInstaller
    {
        public RectTransform ParentTooltipRectTransform = null!;
        public SceneTemplate? TooltipViewTemplate;

        public override void Install(IDiContainerBuilder containerBuilder)
        {
            // The parent's transform is read during Install, so the parent must be assigned before
            // that.
            containerBuilder.Bind<TooltipViewFactory>().FromInstance(new TooltipViewFactory(TooltipViewTemplate, ParentTooltipRectTransform.Transform));
            containerBuilder.Bind<NewTooltipUseCase>().FromFunction(c => new NewTooltipUseCase(c.Resolve<TooltipViewFactory>()));
            containerBuilder.Bind<ITooltipUiInteractor, TooltipUiInteractor>().FromFunction(c => new TooltipUiInteractor(c.Resolve<NewTooltipUseCase>()));
        }
    }
}
