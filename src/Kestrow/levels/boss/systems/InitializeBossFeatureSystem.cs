/*
 * Creates the boss HUD view at start-up, provided the configuration is present and the chosen
 * template is shipped.
 */
using Kestrow.Levels.Boss.Views;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>Creates the boss HUD once; it shows itself only during boss levels.</summary>
public sealed class InitializeBossFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        // Both switches must be on for the consumables variant; either one off gives the plain
        // HUD.
        var name = config.MoveAndTimeConsumablesEnabled && config.MoveAndTimeConsumablesOnBoss ? BossTemplates.GameUiWithConsumables : BossTemplates.GameUi;
        if (ViewTemplates.IsShipped(name)) contexts.game.CreateGameCanvasView(name, false);
    }
}
