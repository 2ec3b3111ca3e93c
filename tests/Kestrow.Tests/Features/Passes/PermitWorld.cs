using System.Text.Json;
using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Currency;
using Platform.Preferences;
using Varnix;

namespace Kestrow.Tests.Features.Passes;

/// <summary>
/// The parking permit's systems over one stored preferences file, a test clock, a wallet, the skin "SkinA", the
/// token and item currencies and recorded analytics. Each <see cref="Boot"/> is a fresh start on the same stored
/// values, so a restart is a second boot.
/// </summary>
public sealed class PermitWorld() : StoredGameWorld(deltaTime: 0.5f)
{
    public const string TokenId = "token-parking-permit";

    private Feature? _systems;

    public Dictionary<string, object?> Config { get; } = new()
    {
        ["ParkingPermitEnabled"] = true,
        ["ParkingPermitDurationSeconds"] = 7 * 86400,
        ["ParkingPermitStartLevel"] = 10,
        ["ParkingPermitLastChanceDurationSeconds"] = 86400,
        ["ParkingPermitConfigVariant"] = 0,
        ["ParkingPermitConfigVariants"] = new List<ParkingPermitConfig> { Variant([10, 20, 30]) },
        ["ParkingPermitSecondaryCurrencyRewardMappings"] = new List<ParkingPermitSecondaryCurrencyRewardMapping>
        {
            new() { ParkingPermitRewardType = ParkingPermitRewardType.Moves, Currency = "extra-moves" },
        },
        ["ParkingPermitMappings"] = new List<ParkingPermitMapping>(),
        ["ParkingPermitTypeMappings"] = new List<ParkingPermitTypeMapping>(),
        ["ParkingPermitLevelColors"] = new ParkingPermitLevelColors(),
        ["ParkitPermitTokenCurrencyDefinition"] = JsonSerializer.Deserialize<ScriptableCurrencyDefinition>("{\"_id\":\"" + TokenId + "\",\"_trackingId\":\"token_pp\"}",
            new JsonSerializerOptions { IncludeFields = true }),
    };

    /// <summary>A variant of these thresholds: free coins (level + 1) × 10, premium "Moves" of level + 1.</summary>
    public static ParkingPermitConfig Variant(int[] points, Func<int, PermitRewardData>? free = null, Func<int, PermitRewardData>? premium = null) => new()
    {
        LevelPoints = points,
        FreeCollection = points.Select((_, i) => free?.Invoke(i) ?? new PermitRewardData { Type = ParkingPermitRewardType.BigCoin, Amount = (i + 1) * 10 }).ToArray(),
        PremiumCollection = points.Select((_, i) => premium?.Invoke(i) ?? new PermitRewardData { Type = ParkingPermitRewardType.Moves, Amount = i + 1 }).ToArray(),
        TokenFromLevelCompleteMin = 2,
        TokenFromLevelCompleteMax = 4,
    };

    public GameEntity Token => Contexts.game.GetEntityWithSecondaryCurrencyId(TokenId)!;

    public GameEntity Moves => Contexts.game.GetEntityWithSecondaryCurrencyId("extra-moves")!;

    /// <summary>
    /// Starts the game on the stored values with <paramref name="completedLevels"/> completed levels; with
    /// <paramref name="offers"/> the offer system, which the game's own list leaves out, runs after the permit's.
    /// </summary>
    public PermitWorld Boot(int completedLevels = 0, bool offers = false)
    {
        NewContexts();
        Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(Config));
        foreach (var id in new[] { TokenId, "extra-moves" })
        {
            var currency = Contexts.game.CreateEntity();
            currency.AddSecondaryCurrencyId(id);
            currency.AddSecondaryCurrencyAmount(Store.GetInt("Test." + id, 0));
        }
        var skin = Contexts.game.CreateEntity();
        skin.AddSkinId("SkinA");
        skin.AddSkinType(SkinType.Car);
        _systems = new Feature();
        _systems.Add(new global::Kestrow.ParkingPermitFeature(Contexts));
        if (offers) _systems.Add(new global::Kestrow.Features.Passes.ParkingPermit.Systems.ParkingPermitOfferSystem(Contexts));
        _systems.Add(new GameEventSystems(Contexts));
        _systems.Add(new GameCleanupSystems(Contexts));
        _systems.CommitChanges();
        _systems.Initialize();
        // As at a real start, the stored completed levels arrive once the systems listen.
        Contexts.game.ReplaceCompletedLevels(completedLevels);
        Frame(2);
        return this;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // As the app's frame does: the systems waiting for a date sleep on the wall clock's alarms.
            TimeService.MoveWallAlarms();
            _systems!.Execute();
            _systems.Cleanup();
        }
    }

    public void CompleteLevels(int completed)
    {
        Contexts.game.ReplaceCompletedLevels(completed);
        Frame();
    }

    public void HoldTokens(int amount)
    {
        Token.ReplaceSecondaryCurrencyAmount(amount);
        Frame();
    }

    public GameEntity Reward(PermitType type, int level) => ParkingPermitUtils.Reward(Contexts, type, level)!;
}
