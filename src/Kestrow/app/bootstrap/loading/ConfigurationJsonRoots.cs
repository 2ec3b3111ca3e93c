using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// The JSON reader's code over the game's own enums and structs, made visible to the precompiler: the reader builds
/// its contracts by reflection, so the precompiler never sees which of its generic types and methods start-up will
/// need over these value types, and the JIT compiled them on every start (about 400 methods, a twentieth of the
/// headless start). Each entry names the reader's public generic factories over one value type in code that never
/// runs; the precompiler compiles what they reach into the game's assembly, where the runtime finds it. The list
/// holds every enum and struct of the game's assemblies that a configuration read before the first playable frame
/// holds (a test walks the contracts); a type missing from it only costs its compilation at start-up.
/// </summary>
public static class ConfigurationJsonRoots
{
    /// <summary>The value types the roots name, in their order: the game's, then the runtime's.</summary>
    public static IReadOnlyList<Type> Types { get; } = Collect();

    private static List<Type> Collect()
    {
        var types = new List<Type>();
        Name(types, compile: false);
        return types;
    }

    private static void Name(List<Type> types, bool compile)
    {
        Enum<global::Kestrow.Monetization.Iap.Store.Model.ProductType>(types, compile);
        Enum<global::Kestrow.Monetization.Iap.Model.ChallengeIapProductTier>(types, compile);
        Struct<global::Platform.UI.Color>(types, compile);
        Enum<global::Kestrow.Services.AdjustSdk.AdjustLogLevel>(types, compile);
        Enum<global::Kestrow.App.Config.BannerPosition>(types, compile);
        Enum<global::Kestrow.Views.Themes.UiLabelStyle>(types, compile);
        Enum<global::Platform.Tweens.Ease>(types, compile);
        Struct<global::Kestrow.App.Config.AnimationCurve.Keyframe>(types, compile);
        Enum<global::Kestrow.Features.Passes.ParkingPermit.Model.ParkingPermitTheme>(types, compile);
        Enum<global::Kestrow.Features.Passes.ParkingPermit.Model.ParkingPermitRewardType>(types, compile);
        Enum<global::Kestrow.Features.Passes.ParkingPermit.Model.PermitType>(types, compile);
        Enum<global::Kestrow.Features.Daily.Quests.Model.QuestType>(types, compile);
        Enum<global::Kestrow.Monetization.Iap.Store.Model.StoreMode>(types, compile);
        Enum<global::Kestrow.Monetization.Ads.Debug.Model.AdProviderKind>(types, compile);
        Enum<global::Kestrow.Monetization.Ads.Debug.Model.DebugAdMode>(types, compile);
        Enum<global::Vexmoor.Ostrane.TrafficPuzzle.Model.BoosterType>(types, compile);
        Struct<global::Kestrow.Features.LevelModes.TimeTrials.Model.LevelTimeTrialLeveDataProgression>(types, compile);
        Struct<global::Kestrow.Features.LevelModes.TimeTrials.Model.TimeTrialLeveData>(types, compile);
        Enum<global::Platform.World.FogMode>(types, compile);
        Enum<global::Kestrow.Features.Skins.Catalogue.Model.SkinUnlockType>(types, compile);
        Enum<global::SkinPieces.Model.Rarity>(types, compile);
        Enum<global::Vexmoor.Ostrane.DailyBonus.Model.RewardType>(types, compile);
        Enum<global::Vexmoor.Ostrane.DailyBonus.Model.RewardTier>(types, compile);
        Struct<global::Kestrow.Features.Idle.Model.IdleIslandConfig>(types, compile);
        Enum<global::Kestrow.Features.Idle.Model.IdleIslandUnlockType>(types, compile);
        Struct<global::Kestrow.Features.Idle.Model.IdleIslandUnlockViewConfig>(types, compile);
        Struct<global::Kestrow.Features.Idle.Model.IdleAreaConfig>(types, compile);
        Struct<global::Kestrow.Features.Idle.Model.IslandMultiplier>(types, compile);
        Struct<global::Kestrow.Features.Events.Christmas.Model.RewardData>(types, compile);
        Struct<global::Platform.Mathematics.Vector2Int>(types, compile);
        Struct<global::Kestrow.CarData>(types, compile);
        Struct<global::Kestrow.Puzzle.LevelRandomData>(types, compile);
        Struct<global::Kestrow.Puzzle.HealthColorData>(types, compile);
        Struct<global::Kestrow.Features.MiniGames.GoldenCar.Model.RewardDropRateData>(types, compile);
        Struct<global::Kestrow.Features.MiniGames.GoldenCar.Model.RewardDropRatePair>(types, compile);
        Enum<global::Kestrow.Features.BattlePass.Model.ChestType>(types, compile);

        // The runtime's own value types that the configurations hold: most of the reader's code over them is in the
        // reader's own precompiled code already, the rest lands here.
        Struct<System.Numerics.Vector2>(types, compile);
        Struct<System.Numerics.Vector3>(types, compile);
        Struct<System.Numerics.Vector4>(types, compile);
        Struct<System.Numerics.Quaternion>(types, compile);
        Struct<System.Numerics.Matrix4x4>(types, compile);
        Struct<decimal>(types, compile);
        Struct<TimeSpan>(types, compile);
        Struct<int>(types, compile);
        Struct<long>(types, compile);
        Struct<float>(types, compile);
        Struct<double>(types, compile);
        Struct<bool>(types, compile);
        Struct<byte>(types, compile);
        // The asset catalogs' blocks that no slot takes, kept as they were read.
        Struct<JsonElement>(types, compile);
    }

    // Not inlined: compiled on their own, with what they call kept whatever the argument.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Struct<T>(List<Type> types, bool compile) where T : struct
    {
        types.Add(typeof(T));
        if (!compile) return;
        var options = JsonSerializerOptions.Default;
        _ = JsonMetadataServices.CreateValueInfo<T>(options, null!);
        _ = JsonMetadataServices.CreatePropertyInfo<T>(options, null!);
        _ = JsonMetadataServices.CreatePropertyInfo<T?>(options, null!);
        _ = JsonMetadataServices.GetNullableConverter<T>(options);
        _ = JsonMetadataServices.CreateListInfo<List<T>, T>(options, null!);
        _ = JsonMetadataServices.CreateArrayInfo<T>(options, null!);
        var reader = default(Utf8JsonReader);
        _ = JsonSerializer.Deserialize<T>(ref reader, options);
        _ = JsonSerializer.Deserialize<List<T>>(ref reader, options);
        _ = JsonSerializer.Deserialize<T[]>(ref reader, options);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Enum<T>(List<Type> types, bool compile) where T : struct, System.Enum
    {
        Struct<T>(types, compile);
        if (compile) _ = JsonMetadataServices.GetEnumConverter<T>(JsonSerializerOptions.Default);
    }
}
