using Kestrow.App.Config;
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow;

/// <summary>
/// Puts the skin configuration "Kestrow SkinConfig" and a copy of the catalogue "Kestrow SkinsConfig" on the
/// Config context; the game changes only the copy. A missing or unreadable asset is logged and the game's own
/// values (an empty catalogue) apply.
/// </summary>
public sealed class InitializeSkinFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string SkinConfigName = "Kestrow SkinConfig";
    public const string SkinsConfigName = "Kestrow SkinsConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeSkinFeatureSystem));

    public void Initialize()
    {
        contexts.config.ReplaceSkinConfig(ShippedConfigs.LoadOrDefault<PrefabSkinConfig>(SkinConfigName, Logger));
        contexts.config.ReplaceSkinsConfig(ShippedConfigs.LoadOrDefault<ScriptableKestrowSkinsConfig>(SkinsConfigName, Logger).Copy());
    }
}
