/*
 * Loads a PrefabChallengeConfig by name and sets it on the Config context; this has to happen
 * before InitializeChallengeSystem initialises, because that system creates no challenge entities
 * while the configuration is absent.
 */
using Kestrow.App.Config;
using Kestrow.Features.Challenges.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow;

/// <summary>Puts the game's challenge configuration "Kestrow ChallengeConfig" on the Config context.</summary>
public sealed class InitializeChallengeFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow ChallengeConfig";

    private static readonly Logger Logger = Log.For(nameof(InitializeChallengeFeatureSystem));

    public void Initialize() => contexts.config.ReplaceChallengeConfig(ShippedConfigs.LoadOrDefault<PrefabChallengeConfig>(ConfigName, Logger));
}
