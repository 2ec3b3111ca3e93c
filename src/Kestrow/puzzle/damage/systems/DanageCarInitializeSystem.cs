using Kestrow.App.Config;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>
/// Puts the damage configuration "DamageCarConfig" on the Config context and the health-bar overlay on the game
/// canvas. A configuration that is missing or cannot be read is logged and the game's own values apply.
/// </summary>
public sealed class DanageCarInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "DamageCarConfig";
    public const string Overlay = "HealthBarUI";

    private static readonly Logger Logger = Log.For(nameof(DanageCarInitializeSystem));

    public void Initialize()
    {
        contexts.config.ReplaceDamageCarConfig(ShippedConfigs.LoadOrDefault<PrefabDamageCarConfig>(ConfigName, Logger));
        if (!ViewTemplates.IsShipped(Overlay)) return;
        var entity = contexts.game.CreateGameCanvasView(Overlay, false);
        if (entity.hasView && entity.view.Value is HealthScreenUI overlay) contexts.game.ReplaceHealthScreenUI(overlay);
    }
}
