/*
 * Keeps the registered entries, the current context and the list of pushed views, and hands these
 * same objects to each builder, so that instructions and service see each other's changes. A view
 * must be registered before a step that names it runs, since steps look entries up on execution.
 * Register, Unregister and SetNotInteractableNow act at once instead of going through the
 * sequencer, so they can take effect in the middle of a running chain.
 */
using Platform.Logging;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Builder;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.ViewStack.Services;

/// <summary>
/// Which full-screen view is current, which popups sit on it, what may be touched and in which order views are
/// drawn. Changes are chains of steps played on one sequencer, so chains from different callers never overlap.
/// </summary>
public sealed class UiViewStackService : IUiViewStackService
{
    private readonly IKeyValueRepository<Type, IViewStackEntry> _entriesRepository = new KeyValueRepository<Type, IViewStackEntry>();
    private readonly ISingleRepository<IViewContext> _currentContextRepository = new SingleRepository<IViewContext>();
    private readonly List<Type> _viewStack = new();
    private readonly Sequencer _sequencer = new();
    private readonly IUiFrameService _uiFrameService;

    public UiViewStackService(IUiFrameService uiFrameService) => _uiFrameService = uiFrameService;

    public void Register(IViewStackEntry entry) => Register(UiFrameLayer.Default, entry);

    public void Register(UiFrameLayer layer, IViewStackEntry entry)
    {
        // The first registration of an identifier wins. A duplicate is turned away before its
        // visibility or the frame is touched.
        if (_entriesRepository.Contains(entry.Id))
        {
            EngineLog.Error($"IViewStackEntry with id {entry.Id.FullName} already registered");
            return;
        }
        // Switching on and then off without animation leaves the view hidden whatever state it
        // came in, after it has been visible once.
        entry.Visible.SetVisible(true, instantly: true, CancellationToken.None).RunAsync();
        entry.Visible.SetVisible(false, instantly: true, CancellationToken.None).RunAsync();
        _entriesRepository.Add(entry.Id, entry);
        _uiFrameService.Register(layer, entry.Transform.Transform);
    }

    /// <summary>
    /// Removes the view from each place that could still name it: entries, current context, pushed
    /// views and frame. Hiding depends on the entry having been registered; the other clean-up runs
    /// either way.
    /// </summary>
    public void Unregister(IViewStackEntry entry)
    {
        if (_entriesRepository.Remove(entry.Id)) entry.Visible.SetVisible(false, instantly: true, CancellationToken.None).RunAsync();
        if (_currentContextRepository.TryGet(out var context))
        {
            if (context.ViewId == entry.Id)
            {
                // When the current main view goes, its popups are hidden with it but stay
                // registered, so they can be shown again on another view.
                foreach (var popupId in context.PopupsViewIds)
                    if (_entriesRepository.TryGet(popupId, out var popup)) popup.Visible.SetVisible(false, instantly: true, CancellationToken.None).RunAsync();
                _currentContextRepository.Clear();
            }
            context.PopupsViewIds.Remove(entry.Id);
        }
        // A view can have been pushed more than once, so all its occurrences go: A, B, A becomes B
        // when A is unregistered.
        _viewStack.RemoveAll(id => id == entry.Id);
        _uiFrameService.Unregister(entry.Transform.Transform);
    }

    /// <summary>
    /// Blocks input immediately, without waiting for chains already playing. A later show step for
    /// the same view turns input on again when it completes.
    /// </summary>
    public void SetNotInteractableNow<T>()
    {
        if (_entriesRepository.TryGet(typeof(T), out var entry)) entry.Transform.SceneObject.SetInteractable(false);
        else EngineLog.Error($"Tried to SetNotInteractableNow IViewStackEntry of type {typeof(T).FullName}, but it was not registered, at SetNotInteractableNow");
    }

    public IUiViewStackSequenceBuilder New() =>
        new UiViewStackSequenceBuilder(_uiFrameService, _entriesRepository, _currentContextRepository, _viewStack, _sequencer);

    /// <summary>The identifiers hidden with push, oldest first (for diagnostics).</summary>
    public IReadOnlyList<Type> PushedViews => _viewStack;

    /// <summary>The current main view and its popups, when one is shown.</summary>
    public IViewContext? CurrentContext => _currentContextRepository.TryGet(out var context) ? context : null;

    public bool IsRunning => _sequencer.IsRunning;
}
