using System.Globalization;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges.Model;

/// <summary>Access to the stored progress of the challenge levels, the life keys and what the wallet can buy.</summary>
public static class ChallengesService
{
    /// <summary>The most preview levels a remote value may ask for.</summary>
    public const int MaxPreviewLevels = 20;

    public static readonly string LifeKey = "Game.Life";
    public static readonly string LifeLastPlayDateKey = "Game.Life.LastPlayDate";
    public static readonly string LifeLastKnownSecondsKey = "Game.Life.LastKnownSeconds";

    /// <summary>The running infinite lives' end, as its tick count in the preferences.</summary>
    public static string InfiniteLivesEndDateTimeKey => LevelService.GameName + ".InfiniteLives.EndDateTime";

    private static readonly Logger Logger = Log.For(nameof(ChallengesService));

    /// <summary>The key of a challenge level's stored record: the active game's name, ".C." and the level.</summary>
    public static string GetDataPath(Contexts contexts, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.C.{1}", LevelService.GameNameOf(contexts), level);

    /// <summary>The stored record of a challenge level, or a fresh one (all zero, no play record) when none is stored.</summary>
    public static PlayerChallengeSave GetChallengeSave(Contexts contexts, int level) =>
        PersistedRecord.Read<PlayerChallengeSave>(GetDataPath(contexts, level)) ?? new PlayerChallengeSave();

    /// <summary>
    /// Reads the record of <paramref name="level"/>, lets <paramref name="change"/> set its fields and stores it again; an
    /// unreadable record is set aside first (see <see cref="PersistedRecord.Update{TRecord}"/>).
    /// </summary>
    public static void UpdateChallengeSave(Contexts contexts, int level, Action<PlayerChallengeSave> change) =>
        PersistedRecord.Update(GetDataPath(contexts, level), change);

    private static readonly Varnix.IMatcher<GameEntity> Priced = GameMatcher.AllOf(GameMatcher.ChallengeState, GameMatcher.ChallengeCosts);

    private static readonly Varnix.IMatcher<GameEntity> PricedNotHard =
        GameMatcher.AllOf(GameMatcher.ChallengeState, GameMatcher.ChallengeCosts).NoneOf(GameMatcher.HardChallengeScore);

    /// <summary>
    /// Whether some challenge can be bought now: an open one whose fee the "GC" balance covers. Hard challenges count
    /// only once enough normal ones are completed.
    /// </summary>
    public static bool AnyChallengeAffordable(Contexts contexts, out IGroup<GameEntity> affordableGroup)
    {
        var game = contexts.game;
        // The set's own enumerator and matchers made once: the menu bar asks at every level start.
        var completedNormal = 0;
        foreach (var e in game.GetEntitiesWithChallengeState(ChallengeState.Completed))
        {
            if (e.hasChallengeLevel && e.challengeLevel.Difficulty == ChallengeDifficulty.Normal) completedNormal++;
        }
        var hardUnlock = contexts.config.hasChallengeConfig ? contexts.config.challenge.HardChallengeUnlockLevel : 0;
        affordableGroup = game.GetGroup(completedNormal < hardUnlock ? PricedNotHard : Priced);
        var balance = Balance();
        foreach (var entity in affordableGroup.GetEntities())
        {
            if (entity.challengeState.Value == ChallengeState.Available && entity.challengeCosts.Value <= balance) return true;
        }
        return false;
    }

    public static bool IsChallengeAffordable(int challengeCost) => Balance() >= challengeCost;

    private static int Balance() => BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;

    /// <summary>
    /// A remote comma list of whole numbers ("5, 10,20"), or none when <paramref name="text"/> is empty. A list with
    /// a piece that is not a whole number is refused as a whole, with an error naming the key.
    /// </summary>
    public static List<int>? ParseLevelList(string? text, string key)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var pieces = text.Split(',');
        var values = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                Logger.Error($"The remote list {key} \"{text}\" holds \"{piece}\", which is not a whole number: the curve applies from the first level.");
                return null;
            }
            values.Add(value);
        }
        return values;
    }

    /// <summary>The first shipped unlock level, or <paramref name="fallback"/> when the list is empty.</summary>
    public static int FirstUnlockLevel(IChallengeConfig config, int fallback) =>
        config.UnlockLevels is { Count: > 0 } levels ? levels[0] : fallback;
}
