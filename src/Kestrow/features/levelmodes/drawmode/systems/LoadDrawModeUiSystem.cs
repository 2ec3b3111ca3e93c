using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>Creates the arena bar on the game canvas at start-up and destroys it at tear-down.</summary>
public sealed class LoadDrawModeUiSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private GameEntity? _entity;

    public void Initialize()
    {
        if (ViewTemplates.IsShipped(DrawModeTemplates.GameUi)) _entity = contexts.game.CreateGameCanvasView(DrawModeTemplates.GameUi, false);
    }

    public void TearDown()
    {
        if (_entity is { isEnabled: true }) _entity.isDestroyed = true;
        _entity = null;
    }
}
