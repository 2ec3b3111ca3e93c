using Kestrow;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Platform.Logging;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Ui;

/// <summary>
/// Puts the mode's game interface on screen when the mode's systems start (a Game entity tagged as this system's,
/// holding the view), and closes it when they are torn down.
/// </summary>
public sealed class GameUiSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public const string TemplateName = "Traffic Puzzle GameUi";

    public void Initialize()
    {
        var entity = contexts.game.CreateEntity();
        // The interface stands on a canvas of its own in the mode's scene, below the mode's overlays (the
        // highlight and the help bubble) and the game canvas's popups.
        if (Assets.Instantiate<TrafficPuzzleGameUiView>(false, TemplateName, null) is not { } view)
        {
            EngineLog.Error($"The template \"{TemplateName}\" is missing; the mode shows no interface.");
            entity.Destroy();
            return;
        }
        entity.AddView(view);
        entity.AddTrafficPuzzleUi(typeof(GameUiSystem));
        view.Link(contexts, entity);
    }

    public void TearDown()
    {
        foreach (var entity in contexts.game.GetEntitiesWithTrafficPuzzleUi(typeof(GameUiSystem)).ToArray())
        {
            entity.isDestroyed = true;
            // The mode's scene, which holds the interface, unloads before the view systems next run: the view lets go
            // of its entity now, so the unload does not take a linked object.
            if (entity.hasView && entity.view.Value is EngineView view) view.Unlink();
        }
    }
}
