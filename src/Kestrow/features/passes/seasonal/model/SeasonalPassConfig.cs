using System.Text.Json.Serialization;
using Kestrow.App.Config;
using Kestrow.Features.BattlePass.Model;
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
