using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.Skins.SkinPieces.Model;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>Puts "SkinPiecesConfig" on the Config context; a missing asset is logged and the feature stays off.</summary>
public sealed class LoadConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "SkinPiecesConfig";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinPieces) + "." + nameof(LoadConfigSystem));

    public void Initialize() => contexts.config.ReplaceSkinPiecesConfig(ShippedConfigs.LoadOrDefault<PrefabSkinPiecesConfig>(ConfigName, Logger));
}
