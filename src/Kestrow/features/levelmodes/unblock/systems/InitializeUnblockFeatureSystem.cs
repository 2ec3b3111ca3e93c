/*
 * Loads the rescue configuration by name at initialization, then creates the mode's two canvas
 * views if the configuration enables it. The order matters, as the enabled check reads what was
 * just put on the context.
 */
using Kestrow.App.Config;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Puts the shipped rescue configuration on the Config context and, when the mode is on, creates its HUD.</summary>
public sealed class InitializeUnblockFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow UnblockConfig";
    public const string GameUi = "Kestrow UnblockGameUi";

    private static readonly Logger Logger = Log.For(nameof(InitializeUnblockFeatureSystem));

    public void Initialize()
    {
        // Set even when the mode is off, so a configuration from UnblockLevel.Config does not mean
        // the mode is enabled.
        contexts.config.ReplaceUnblockConfig(ShippedConfigs.LoadOrDefault<ScriptableUnblockConfig>(ConfigName, Logger));
        if (!contexts.config.unblock.Enabled) return;
        // Each view is checked separately, so one unshipped template does not hold back the other.
        if (ViewTemplates.IsShipped(GameUi)) contexts.game.CreateGameCanvasView(GameUi, true);
        if (ViewTemplates.IsShipped(UnblockBottomUiView.Template)) contexts.game.CreateGameCanvasView(UnblockBottomUiView.Template, true);
    }
}
