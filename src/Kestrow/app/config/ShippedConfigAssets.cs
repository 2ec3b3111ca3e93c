using Platform.Logging;

namespace Kestrow.App.Config;

/// <summary>
/// The shipped configurations the build gathers from their interfaces' [ShippedConfig] markers (<see cref="All"/>),
/// and the loading of those that name no loader of their own (<c>LoadDeclared</c>, run as the game starts, after the
/// product and game configurations).
/// </summary>
public static partial class ShippedConfigAssets
{
    private static readonly Logger Logger = Log.For(nameof(ShippedConfigAssets));
}
