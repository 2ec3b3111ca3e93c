/*
 * Loads the shipped hunt configuration once at start-up and puts it on the config context; systems
 * that read it in their own Initialize, such as the interstitial ones, must come later.
 */
using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.ScavengerHunt.Model;
using Platform.Logging;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Puts the configuration "Scavenger Hunt Config" on the Config context.</summary>
public sealed class InitializeConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Scavenger Hunt Config";

    private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(InitializeConfigSystem));

    public void Initialize() => contexts.config.ReplaceScavengerHuntConfig(ShippedConfigs.LoadOrDefault<ScriptableScavengerHuntConfig>(ConfigName, Logger));
}
