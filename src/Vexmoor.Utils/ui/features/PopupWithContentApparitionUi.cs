/*
 * Shows a popup and then lets a list of its elements rise and fade in, one starting after another.
 * SetVisibleUseCase sends a show through ShowUseCase and a hide straight to the inner popup. A
 * show records the rest positions if that has not been done, puts the elements in their starting
 * pose, waits for the popup's own animation and then plays theirs. The recorded positions live in
 * RepositoriesData and are both the base of the starting pose and the target of the movement.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.PopupUi.Installers;
using Vexmoor.Utils.Features.PopupUi.Interactors;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Configuration;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Configuration
{
    public sealed class PopupWithContentApparitionUiTweenConfiguration
    {
        public float DelayBetweenElementApparition = 0.1f;
        public float ElementApparitionDuration = 0.5f;
        /// <summary>
        /// Added to y, so a negative value starts an element below its place: one resting at (0,
        /// 100) starts at (0, 50) and rises.
        /// </summary>
        public float ElementApparitionStartingPositionOffset = -50f;
    }
}

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data
{
    public sealed class TweensData
    {
        public Sequence? ContentApparitionSequence;
    }

    public sealed class RepositoriesData
    {
        public readonly KeyValueRepository<RectTransform, Vector2> OriginalPositionsRepository = new();
    }
}

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases
{
    /// <summary>Records the elements' laid-out positions once, at the first show, for the container's lifetime.</summary>
    public sealed class TryRegisterContentToAppearOriginalPositionsUseCase(IKeyValueRepository<RectTransform, Vector2> originalPositionsRepository,
        IReadOnlyList<RectTransform> contentToAppear)
    {
        private readonly IReadOnlyList<RectTransform> _contentToAppear = contentToAppear;

        public void Execute()
        {
            // Must not record again, since later shows may find elements away from their rest
            // positions. With the default offset, an element resting at y 100 but caught at y 50
            // would be recorded at 50 and then start from 0. An empty list leaves the count at 0,
            // and the loop then does nothing.
            if (originalPositionsRepository.Count > 0) return;
            foreach (var element in _contentToAppear) originalPositionsRepository.Set(element, element.AnchoredPosition);
        }
    }

    public sealed class ShowUseCase(PopupWithContentApparitionUiTweenConfiguration popupWithContentApparitionUiTweenConfiguration, TweensData tweensData,
        IReadOnlyList<RectTransform> contentToAppear, IReadOnlyKeyValueRepository<RectTransform, Vector2> originalPositionsRepository,
        IPopupUiInteractor popupUiInteractor, TryRegisterContentToAppearOriginalPositionsUseCase tryRegisterContentToAppearOriginalPositionsUseCase)
    {
        private readonly IReadOnlyList<RectTransform> _contentToAppear = contentToAppear;

        public async Task Execute(bool instantly, CancellationToken cancellationToken)
        {
            // The order matters. Positions are recorded before anything is moved, and the old
            // apparition is stopped before the pose is set, or its tweens would keep writing over
            // it. The pose is set before the popup shows, so the elements are not seen in place
            // too early.
            tryRegisterContentToAppearOriginalPositionsUseCase.Execute();
            TweenChannels.Stop(tweensData.ContentApparitionSequence);
            HideElements();
            // If this await throws, ShowElements is not reached and the elements stay transparent
            // and without input until a later show completes.
            await popupUiInteractor.SetVisible(true, instantly, cancellationToken);
            await ShowElements(instantly, cancellationToken);
        }

        /// <summary>
        /// Works from the recorded rest position, not the current one, so calling it twice gives
        /// the same pose instead of shifting the elements further.
        /// </summary>
        public void HideElements()
        {
            foreach (var element in _contentToAppear)
            {
                // An element added to the list after the positions were recorded has no entry. It
                // is left as it is here and gets no animation in ShowElements.
                if (!originalPositionsRepository.TryGet(element, out var position)) continue;
                element.SceneObject.SetInteractable(false);
                element.AnchoredPosition = position + new Vector2(0, popupWithContentApparitionUiTweenConfiguration.ElementApparitionStartingPositionOffset);
                element.SceneObject.SetAlpha(0);
            }
        }

        /// <summary>
        /// Each element's sub-sequence is joined with a start delay of the interval times its index, so by the
        /// placement rule it counts from the start of the one joined before it: the gaps grow.
        /// </summary>
        public async Task ShowElements(bool instantly, CancellationToken cancellationToken)
        {
            var sequence = TweenChannels.Renew(ref tweensData.ContentApparitionSequence);
            var manager = ConfiguredTweens.Manager;
            var duration = popupWithContentApparitionUiTweenConfiguration.ElementApparitionDuration;
            for (var i = 0; i < _contentToAppear.Count; i++)
            {
                var element = _contentToAppear[i];
                if (!originalPositionsRepository.TryGet(element, out var position)) continue;
                // The group, element and position are declared inside the loop, so each element's
                // lambdas capture their own copies.
                var group = element.SceneObject.GetOrAddComponent<CanvasGroup>();
                // Both tweens take the same duration and start together. They read their start
                // values through the getters, so they continue from the pose that HideElements
                // set.
                var apparition = manager.Sequence()
                    .Join(manager.To(() => group.Alpha, a => group.Alpha = a, 1f, duration))
                    .Join(manager.To(() => element.AnchoredPosition, p => element.AnchoredPosition = p, position, duration));
                // With the default interval of 0.1 the delays are 0, 0.1, 0.2 and 0.3. Each counts
                // from the previous start, so four elements start at 0, 0.1, 0.3 and 0.6, and with
                // a duration of 0.5 the last ends at 1.1.
                apparition.SetDelay(popupWithContentApparitionUiTweenConfiguration.DelayBetweenElementApparition * i);
                sequence.Join(apparition);
            }
            await sequence.PlayAsync(instantly, cancellationToken);
            // Input returns to all elements together after the last has arrived, including those
            // skipped above for want of a recorded position.
            foreach (var element in _contentToAppear) element.SceneObject.SetInteractable(true);
        }
    }

    public sealed class SetVisibleUseCase(IPopupUiInteractor popupUiInteractor, ShowUseCase showUseCase)
    {
        /// <summary>
        /// Hiding leaves the elements alone; the next show puts them back in the starting pose.
        /// </summary>
        public Task Execute(bool visible, bool instantly, CancellationToken cancellationToken) =>
            visible ? showUseCase.Execute(instantly, cancellationToken) : popupUiInteractor.SetVisible(false, instantly, cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors
{
    public interface IPopupWithContentApparitionUiInteractor : IVisible;

    public sealed class PopupWithContentApparitionUiInteractor(SetVisibleUseCase setVisibleUseCase) : IPopupWithContentApparitionUiInteractor
    {
        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => setVisibleUseCase.Execute(visible, instantly, cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Installers
{
    /// <summary>A popup whose listed elements rise and fade in one after another each time it shows; it drives its own popup through a child container.</summary>
    public sealed class PopupWithContentApparitionUiInstaller : SceneComponentInstaller
    {
        public PopupUiContext PopupUiContext = null!;
        public List<RectTransform> ContentToAppear = new();
        public PopupWithContentApparitionUiTweenConfiguration PopupWithContentApparitionUiTweenConfiguration = new();

        public override void Install(IDiContainerBuilder containerBuilder)
        {
            // The popup's bindings go into the child container, which is why the factories below
            // ask child, not c, for IPopupUiInteractor.
            var child = containerBuilder.Child();
            child.Install([PopupUiContext]);
            containerBuilder.Bind<TweensData>().FromNew();
            containerBuilder.Bind<RepositoriesData>().FromNew();
            // The recorder and ShowUseCase must get the same repository: one fills it, the other
            // reads it.
            containerBuilder.Bind<TryRegisterContentToAppearOriginalPositionsUseCase>().FromFunction(c =>
                new TryRegisterContentToAppearOriginalPositionsUseCase(c.Resolve<RepositoriesData>().OriginalPositionsRepository, ContentToAppear));
            containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(PopupWithContentApparitionUiTweenConfiguration, c.Resolve<TweensData>(),
                ContentToAppear, c.Resolve<RepositoriesData>().OriginalPositionsRepository, child.Resolve<IPopupUiInteractor>(),
                c.Resolve<TryRegisterContentToAppearOriginalPositionsUseCase>()));
            containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(child.Resolve<IPopupUiInteractor>(), c.Resolve<ShowUseCase>()));
            // Resolving this facade builds both use cases and so resolves the inner popup's facade
            // too, which is what puts the popup in its hidden starting state.
            containerBuilder.Bind<IPopupWithContentApparitionUiInteractor>().FromFunction(c =>
                (IPopupWithContentApparitionUiInteractor)new PopupWithContentApparitionUiInteractor(c.Resolve<SetVisibleUseCase>()));
        }
    }
}
