using System.Globalization;
using Kestrow.Core.Collections;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.TimeTrials.Model;

/// <summary>Lookups of the trials in use, for this feature and the others that follow a trial.</summary>
public static class TimeTrialHelper
{
    private static readonly Logger Logger = Log.For(nameof(TimeTrialHelper));

    /// <summary>
    /// The trials of the configured levels version. A version outside the list is logged and the last version
    /// serves; without any version there are no trials.
    /// </summary>
    public static IList<TimeTrialLeveData> GetCurrentLevelProgression(ITimeTrialsConfig config)
    {
        var progressions = config.LevelProgressions;
        if (progressions is not { Count: > 0 }) return [];
        var version = config.LevelsVersion;
        if (version < 0 || version >= progressions.Count)
        {
            Logger.Error(string.Create(CultureInfo.InvariantCulture, $"The time trials' levels version {version} is outside 0 to {progressions.Count - 1}: version {progressions.Count - 1} is played."));
            version = progressions.Count - 1;
        }
        return progressions[version].Progression ?? [];
    }

    /// <summary>The trial at <paramref name="level"/>, wrapped over the trials; an empty record without trials.</summary>
    public static TimeTrialLeveData Trial(ITimeTrialsConfig config, int level)
    {
        var trials = GetCurrentLevelProgression(config);
        return trials.Count == 0 ? new TimeTrialLeveData { Levels = [] } : trials.GetAtIndexWrapped(level);
    }

    /// <summary>The number of trials in use.</summary>
    public static int TrialCount(Contexts contexts) => contexts.config.hasTimeTrialsConfig ? GetCurrentLevelProgression(contexts.config.timeTrials).Count : 0;

    /// <summary>The stages of trial <paramref name="level"/>, at least 1.</summary>
    public static int StageCount(Contexts contexts, int level) =>
        contexts.config.hasTimeTrialsConfig ? Math.Max(Trial(contexts.config.timeTrials, level).StageCount, 1) : 1;
}
