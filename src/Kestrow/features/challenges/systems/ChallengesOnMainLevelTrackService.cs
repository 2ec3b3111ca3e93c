using Kestrow.Core.Numbers;
using Kestrow.Features.Challenges.Model;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Challenge levels on the main track: from the start level on, every cadence-th main level plays a challenge asset.
/// </summary>
public static partial class ChallengesOnMainLevelTrackService
{
    [ProcessStatic] private static partial ChallengeWrapService? WrapService { get; set; }

    /// <summary>
    /// Whether the main level of zero-based index <paramref name="levelIndex"/> is a challenge level, and which
    /// challenge asset it plays; -1 when it is not. A cadence below 1 places none.
    /// </summary>
    public static bool IsChallengeLevel(int levelIndex, out int challengeLevelIndex)
    {
        var contexts = Contexts.sharedInstance;
        challengeLevelIndex = -1;
        if (!contexts.config.hasKestrowConfig) return false;
        var config = contexts.config.kestrow;
        var assets = config.AdditionalLevels?.ChallengeLevelData.Count ?? 0;
        var wrap = WrapService ??= new ChallengeWrapService(assets, 0);
        if (!config.ChallengesOnMainTrackEnabled || assets == 0 || config.ChallengesOnMainTrackCadence < 1) return false;
        var slot = levelIndex.GetIndexInIntervalSequence(config.ChallengesOnMainTrackStartLevel - 1, config.ChallengesOnMainTrackCadence);
        challengeLevelIndex = slot;
        if (slot < 0) return false;
        challengeLevelIndex = wrap.GetLevelIndex(slot);
        return true;
    }
}
