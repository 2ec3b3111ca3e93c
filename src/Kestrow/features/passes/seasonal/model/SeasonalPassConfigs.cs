using System.Text.Json.Serialization;
using Kestrow.App.Config;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Services;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>
/// A seasonal pass's configuration: a battle pass configuration shipped as its own asset, whose remote keys (when it
/// has a prefix) switch it, move its date window and its start level, and for Easter its run's length. A key that is
/// missing or unreadable is logged and the shipped value kept.
/// </summary>
public abstract class SeasonalPassConfig : ScriptableBattlePassConfig, IRemoteConfig
{
    private protected SeasonalPassConfig()
    {
    }

    /// <summary>"SummerEvent" for keys "SummerEvent_...", or none for a pass with no remote keys.</summary>
    [JsonIgnore]
    protected virtual string? RemotePrefix => null;

    [JsonIgnore]
    protected virtual bool RemoteDuration => false;

    public void Update()
    {
        if (RemotePrefix is not { } prefix) return;
        var remote = RemoteConfigReader.FromConfigContext();
        var enabled = BattlePassEnabled;
        remote.ReadBool(prefix + "_BattlePassEnabled", "battlePassEnabled", ref enabled);
        BattlePassEnabled = enabled;
        string? start = StartDate;
        remote.ReadString(prefix + "_StartDate", "startDate", ref start, BattlePassTryStartSystem.DateProblem);
        StartDate = start ?? "";
        string? end = EndDate;
        remote.ReadString(prefix + "_EndDate", "endDate", ref end, BattlePassTryStartSystem.DateProblem);
        EndDate = end ?? "";
        if (RemoteDuration)
        {
            var duration = DurationSeconds;
            remote.ReadInt(prefix + "_DurationSeconds", "durationSeconds", ref duration, 1, int.MaxValue);
            DurationSeconds = duration;
        }
        var level = BattlePassStartLevel;
        remote.ReadInt(prefix + "_BattlePassStartLevel", "battlePassStartLevel", ref level, 0, int.MaxValue);
        BattlePassStartLevel = level;
    }
}

/// <summary>A seasonal pass whose asset's theme is read as <typeparamref name="TTheme"/>, the pass's own theme class.</summary>
public abstract class SeasonalPassConfig<TTheme> : SeasonalPassConfig
    where TTheme : BattlePassThemeConfiguration, new()
{
    protected SeasonalPassConfig() => Theme = new TTheme();

    [JsonInclude]
    [JsonPropertyName("Theme")]
    private TTheme ShippedTheme
    {
        get => (TTheme)Theme;
        init => Theme = value;
    }
}

/// <summary>The Summer event pass ("SummerEventConfig").</summary>
public sealed class ScriptableSummerEventConfig : SeasonalPassConfig<SummerEventThemeConfiguration>, ISummerEventConfig
{
    protected override string RemotePrefix => "SummerEvent";
}

/// <summary>The Easter event pass ("EasterEventConfig"); the only one whose run's length is remote.</summary>
public sealed class ScriptableEasterEventConfig : SeasonalPassConfig<EasterEventThemeConfiguration>, IEasterEventConfig
{
    protected override string RemotePrefix => "EasterEvent";

    protected override bool RemoteDuration => true;
}

/// <summary>The first festival run ("ParkingFestivalAConfig"); its switch also gates runs B and C.</summary>
public class ScriptableParkingFestivalAConfig : SeasonalPassConfig<ParkingFestivalAThemeConfiguration>, IParkingFestivalAConfig
{
    protected override string? RemotePrefix => "ParkingFestivalA";
}

/// <summary>The second festival run ("ParkingFestivalBConfig"): no remote keys; its window is written at start from A's end.</summary>
public class ScriptableParkingFestivalBConfig : SeasonalPassConfig<ParkingFestivalBThemeConfiguration>, IParkingFestivalBConfig
{
}

/// <summary>
/// The leftover festival run ("ParkingFestivalCConfig"): its window follows B's end, and its track is compiled from
/// what A and B left unclaimed, filled with chests drawn from its two pools by a generator of its seed.
/// </summary>
public sealed class ScriptableParkingFestivalCConfig : SeasonalPassConfig<ParkingFestivalCThemeConfiguration>, IParkingFestivalCConfig
{
    public int RandomRewardsSeed { get; init; }

    public IReadOnlyList<LeftoverPassWeightedRewardConfig> RandomRewardsFree { get; init; } = [];

    public IReadOnlyList<LeftoverPassWeightedRewardConfig> RandomRewardsPremium { get; init; } = [];
}

/// <summary>A reward of a festival pool and its weight.</summary>
public sealed record LeftoverPassWeightedRewardConfig
{
    public global::Vexmoor.Ostrane.BattlePass.Model.IBattlePassRewardConfiguration? Reward { get; init; }

    public float Weight { get; init; }
}
