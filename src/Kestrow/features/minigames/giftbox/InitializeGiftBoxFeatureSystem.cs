/*
 * Loads the shipped gift box config into the config context on initialization, where the spawn
 * system and the popup later read it.
 */
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.GiftBox.Model;
using Varnix;

namespace Kestrow.Features.MiniGames.GiftBox;

public sealed class InitializeGiftBoxFeatureSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeGiftBoxFeatureSystem));

    public void Initialize() =>
        contexts.config.ReplaceKestrowGiftBoxConfig(ShippedConfigs.LoadOrDefault<ScriptableKestrowGiftBoxConfig>(GiftBoxService.ConfigAsset, Logger));
}
