using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Creation;
using Kestrow.Views.Modal;
using Kestrow.Views.Navigation;
using Platform.Assets;
using Platform.Scene;

namespace Kestrow.Tests.Views;

/// <summary>
/// The view layer on its own: the back key, the modal stacks, the three view builders, the Game events and the Game
/// cleanup, in the root list's order, over an asset store that holds only the templates a test registers. The asset
/// store is process-wide, so the tests that use this world belong to the <see cref="SharedServicesCollection"/>.
/// </summary>
public sealed class ViewWorld : IDisposable
{
    private readonly TestWorld _statics = TestWorld.Isolate();

    private readonly Varnix.Feature _systems = new();
    private readonly SystemsFrames _frames;
    private readonly string _emptyFolder = Directory.CreateTempSubdirectory("kestrow-views-").FullName;

    public ViewWorld()
    {
        Assets.Store = new AssetStore(_emptyFolder, Templates);
        Assets.ClearCaches();
        _systems.Add(new GoBackSystem(Contexts, () => BackPressed));
        _systems.Add(new ModalFeature(Contexts));
        _systems.Add(new AddViewFromResourcesSystem(Contexts));
        _systems.Add(new AddViewFromAssetReferenceSystem(Contexts));
        _systems.Add(new AddViewFromAssetStringSystem(Contexts));
        _systems.Add(new GameEventSystems(Contexts));
        _systems.Add(new GameCleanupSystems(Contexts));
        _systems.CommitChanges();
        _frames = new SystemsFrames(_systems);
    }

    public global::Kestrow.Contexts Contexts { get; } = new();

    public GameContext Game => Contexts.game;

    public TemplateRegistry Templates { get; } = new();

    /// <summary>Whether the back key goes down in the next frames.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Registers a template of one object carrying a <typeparamref name="TView"/>.</summary>
    public void Register<TView>(string key) where TView : SceneComponent, new() =>
        Templates.Register(key, () =>
        {
            var obj = new SceneObject(key);
            obj.AddComponent<TView>();
            return obj;
        });

    /// <summary>A Game entity asking for a view of the template <paramref name="asset"/>.</summary>
    public GameEntity Request(string asset, bool pooled = false, IView? parent = null)
    {
        var entity = Game.CreateEntity();
        entity.isPooled = pooled;
        if (parent is not null) entity.AddParent(parent);
        entity.AddAsset(asset);
        return entity;
    }

    /// <summary>One frame: initialise on the first, then execute and clean up.</summary>
    public void Frame() => _frames.Frame();

    /// <summary>A frame with the back key pressed.</summary>
    public void PressBack()
    {
        BackPressed = true;
        Frame();
        BackPressed = false;
    }

    public void Dispose()
    {
        Assets.ClearCaches();
        Assets.Store = null!;
        Directory.Delete(_emptyFolder, recursive: true);
        _statics.Dispose();
    }
}
