using System.Globalization;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.TimeTrials.Model;

/// <summary>The stages failed in each trial since a trial was last completed, for the complete event; never stored.</summary>
public static partial class TimeTrialService
{
    [ProcessStatic(Fresh = true)] private static partial Dictionary<int, string> Retried { get; }

    public static IReadOnlyDictionary<int, string> RetriedStages => Retried;

    /// <summary>Adds "stage{stage}" to the entry of <paramref name="level"/>, after a ";" when it has one.</summary>
    public static void RestartLevelFromStage(int level, int stage)
    {
        var text = "stage" + stage.ToString(CultureInfo.InvariantCulture);
        Retried[level] = Retried.TryGetValue(level, out var old) ? old + ";" + text : text;
    }

    public static void ClearLevelRetriedData() => Retried.Clear();
}
