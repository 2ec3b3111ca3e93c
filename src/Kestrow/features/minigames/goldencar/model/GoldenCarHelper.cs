/*
 * Decides whether the current level offers a golden car, picks the car, and draws and converts the
 * mystery car's reward. The level check combines the config, the level type and the collected
 * state; the car search then works on bounds and wall cells alone. A mystery reward goes from
 * GenerateMysteryCarReward, which chooses one of four tables, through RandomizeReward to
 * ConvertToQuestReward. The class keeps no state of its own: results come from the contexts, the
 * arguments and the random service.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Service.Model;
using Platform.Mathematics;

namespace Kestrow.Features.MiniGames.GoldenCar.Model;

/// <summary>The golden car's rules: which levels and which car, its tracking and ad locations, and the mystery car's draw.</summary>
public static class GoldenCarHelper
{
    /// <summary>
    /// These lower-case kinds only build location strings; the level types compared in the switches
    /// are capitalised.
    /// </summary>
    public const string Boss = "boss";
    public const string Normal = "normal";
    public const string Challenge = "challenge";
    public const string HardChallenge = "hard_challenge";
    public const int BigInt = 10000;

    /// <summary>
    /// Length in cells, 5000, by which a search strip is stretched beyond the car, so it stands for
    /// the whole lane on that side.
    /// </summary>
    private const int Reach = BigInt / 2;

    /// <summary>
    /// Challenge slots of the main track from the configured level, challenge levels and boss levels from it, each
    /// once until its bonus was collected; plain normal levels never.
    /// </summary>
    public static bool IsGoldenCarLevel(Contexts contexts)
    {
        if (!contexts.config.hasGoldenCarConfig || !contexts.config.goldenCar.Enabled) return false;
        var config = contexts.config.goldenCar;
        var game = contexts.game;
        var state = contexts.gameState.GoldenCarCollectedStateOrDefault(GoldenCarCollectedStore.Empty);
        var type = game.LevelTypeOrDefault(null);
        var completed = LevelService.CompletedLevels;
        switch (type)
        {
            case "Normal":
                // The level being played is the completed count plus one: with a minimum of 12, a
                // count of 10 is refused and 11 passes, unless 11 or more is already stored as
                // collected.
                if (state.LastCollectedNormalLevel >= completed || completed + 1 < config.MinLevelForMainTrack) return false;
                return ChallengesOnMainLevelTrackService.IsChallengeLevel(completed, out _);
            case "Challenge":
                var index = game.CurrentLevelOrDefault(0);
                var challenge = ChallengeHelper.GetChallengeType(game);
                // Each kind is looked up only in its own list, so an index collected as a normal
                // challenge does not block the hard challenge of the same index.
                if (challenge == ChallengeHelper.NormalChallenge && state.NormalChallenges.Contains(index)) return false;
                return !(challenge == ChallengeHelper.HardChallenge && state.HardChallenges.Contains(index));
            case "Boss":
                // Bosses share the main track's minimum level, while challenge levels above are
                // not held to it.
                return completed + 1 >= config.MinLevelForMainTrack && !state.BossLevel.Contains(LevelService.GetBossLevelIndex());
            default:
                return false;
        }
    }

    /// <summary>
    /// The first car that cannot leave at once, carries no key, and is hemmed in along its axis: by two or more cars
    /// on one side and a wall or two or more cars on the other.
    /// </summary>
    public static GameEntity? GetGoldenCarEntity(IReadOnlyList<GameEntity> cars, IReadOnlyList<Vector2Int> walls)
    {
        foreach (var car in cars)
        {
            // A car without the travel component is not skipped here; it goes on to the bounds
            // checks.
            if (car.hasAllowedTravel && (car.allowedTravel.Forward.IsFree || car.allowedTravel.Back.IsFree)) continue;
            if (car.isChestGameKeyOnLevel || !car.hasBounds) continue;
            var b = car.bounds.Value;
            var (min, max) = ((b.x, b.y), (b.x + b.width, b.y + b.height));
            // Orientation 0 lies along x; another value, or no orientation at all, is searched
            // along y.
            var alongX = car.hasOrientation && car.orientation.Value == 0;
            // Both strips include the car's own rectangle and run out to lower (A) or higher (B)
            // coordinates. For a car along x at x 2 with width 3, A covers -4998 to 5 and B covers
            // 2 to 5002.
            var sideA = alongX ? ((min.Item1 - Reach, min.Item2), max) : ((min.Item1, min.Item2 - Reach), max);
            var sideB = alongX ? (min, (max.Item1 + Reach, max.Item2)) : (min, (max.Item1, max.Item2 + Reach));
            var wallA = walls.Any(w => Contains(sideA, w));
            var wallB = walls.Any(w => Contains(sideB, w));
            // A wall on side A sets its car count to zero, so a car with walls on both sides fails
            // both tests below and is passed over.
            var carsA = wallA ? 0 : Overlapping(cars, car, sideA);
            if (carsA >= 2 && wallB) return car;
            // Side B's cars are counted only once side A is known to be blocked and B has no wall;
            // the order of the cars decides which qualifying one is returned.
            if (!wallB && (carsA >= 2 || wallA) && Overlapping(cars, car, sideB) >= 2) return car;
        }
        return null;
    }

    /// <summary>
    /// The upper edge is exclusive: a strip from 2 to 5 holds the cells 2, 3 and 4.
    /// </summary>
    private static bool Contains(((int X, int Y) Min, (int X, int Y) Max) r, Vector2Int cell) =>
        r.Min.X <= cell.x && cell.x < r.Max.X && r.Min.Y <= cell.y && cell.y < r.Max.Y;

    /// <summary>
    /// Entities sharing the car's id are left out as well as the car itself, so it cannot count as
    /// its own blocker. If either id is missing, only the entity comparison applies.
    /// </summary>
    private static int Overlapping(IReadOnlyList<GameEntity> cars, GameEntity car, ((int X, int Y) Min, (int X, int Y) Max) r) =>
        cars.Count(other => other != car && other.hasBounds && (!other.hasCarId || !car.hasCarId || other.carId.Value != car.carId.Value) && Overlaps(r, other.bounds.Value));

    /// <summary>
    /// Edges are inclusive here, unlike in Contains: a strip ending at 5 overlaps bounds that start
    /// at 5.
    /// </summary>
    private static bool Overlaps(((int X, int Y) Min, (int X, int Y) Max) a, RectInt b) =>
        a.Max.X >= b.x && b.x + b.width >= a.Min.X && a.Max.Y >= b.y && b.y + b.height >= a.Min.Y;

    /// <summary>The level's kind followed by "_mysterycar" or "_goldcar".</summary>
    public static string GetGoldenCarLocation(Contexts contexts)
    {
        var game = contexts.game;
        var type = game.LevelTypeOrDefault(null);
        // A challenge with no difficulty set counts as a plain one, any difficulty other than
        // Normal as hard, and an unknown level type as normal.
        var kind = type switch
        {
            "Challenge" => game.hasCurrentChallengeDifficulty && game.currentChallengeDifficulty.Value != ChallengeDifficulty.Normal ? HardChallenge : Challenge,
            "Boss" => Boss,
            _ => Normal,
        };
        // Gives for example "boss_goldcar", or "hard_challenge_mysterycar" with the mystery
        // variant on; without a config the ending is "_goldcar".
        return kind + (contexts.config.hasGoldenCarConfig && contexts.config.goldenCar.MysteryCarEnabled ? "_mysterycar" : "_goldcar");
    }

    public static string GetCoinMultiplierLocation(Contexts contexts) => GetGoldenCarLocation(contexts) + "_multiplier";

    /// <summary>
    /// Both coin sizes share one text. Token has none and throws, although ConvertToQuestReward
    /// accepts it.
    /// </summary>
    public static string GetRewardTypeTrackingString(ParkingPermitRewardType type) => type switch
    {
        ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin => "coin",
        ParkingPermitRewardType.Tickets => "gumball_ticket",
        ParkingPermitRewardType.Moves => "moves",
        ParkingPermitRewardType.Time => "time",
        ParkingPermitRewardType.Ufo => "ufo",
        ParkingPermitRewardType.Life => "life",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No tracking text for this reward."),
    };

    /// <summary>The mystery car's reward from the table of the player's progress and lives.</summary>
    public static (ParkingPermitRewardType Type, RewardDropRatePair Pair) GenerateMysteryCarReward(Contexts contexts)
    {
        var config = contexts.config.goldenCar;
        var lives = contexts.game.LifeOrDefault(0);
        var max = LifeService.MaxLives(contexts);
        // When the reward is free, one life below the maximum already counts as full: with a
        // maximum of 5, 4 lives pick the full-lives table, otherwise 5 are needed.
        var full = config.MysteryCarRewardForFree ? lives >= max - 1 : lives >= max;
        // The threshold itself belongs to the later tables: with 30, a count of 29 is before and
        // 30 is after.
        var after = LevelService.CompletedLevels >= config.ThresholdLevel;
        var table = (after, full) switch
        {
            (true, true) => config.DropRatesAfterThresholdLevelWithMaxLives,
            (true, false) => config.DropRatesAfterThresholdLevel,
            (false, true) => config.DropRatesBeforeThresholdLevelWithMaxLives,
            _ => config.DropRatesBeforeThresholdLevel,
        };
        return RandomizeReward(contexts, table);
    }

    /// <summary>A weighted draw over the table's rewards of positive weight; an all-zero table gives no coins.</summary>
    public static (ParkingPermitRewardType Type, RewardDropRatePair Pair) RandomizeReward(Contexts contexts, RewardDropRateData table)
    {
        (ParkingPermitRewardType Type, RewardDropRatePair Pair)[] entries =
        [
            (ParkingPermitRewardType.BigCoin, table.Coins),
            (ParkingPermitRewardType.Tickets, table.Tickets),
            (ParkingPermitRewardType.Ufo, table.UFO),
            (ParkingPermitRewardType.Moves, table.ExtraMove),
            (ParkingPermitRewardType.Time, table.ExtraTime),
            (ParkingPermitRewardType.Life, table.ExtraLife),
        ];
        // Zero weights must go before the draw, because a threshold of 0 would otherwise be met by
        // the first entry even if it weighs nothing.
        var kept = entries.Where(e => e.Pair.DropRate > 0).ToArray();
        // The weights need not add up to 1 or 100, as the random fraction is scaled by their
        // total. With weights 50, 30 and 20 and a fraction of 0.6 the threshold is 60; the running
        // sums are 50, then 80, so the second entry wins.
        var threshold = RandomService.Game.Float() * kept.Sum(e => e.Pair.DropRate);
        var sum = 0f;
        foreach (var entry in kept)
        {
            sum += entry.Pair.DropRate;
            if (sum >= threshold) return entry;
        }
        // With no entry kept the loop never runs and this zero amount is returned, which
        // OpenMysteryCar takes as nothing to offer and settles.
        return (ParkingPermitRewardType.SmallCoin, new RewardDropRatePair(0, 0));
    }

    /// <summary>
    /// Unpacks the component so that both forms go through the one mapping below.
    /// </summary>
    public static QuestReward ConvertToQuestReward(GoldenCarRewardComponent reward) => ConvertToQuestReward((reward.RewardType, reward.DropRateData));

    public static QuestReward ConvertToQuestReward((ParkingPermitRewardType Type, RewardDropRatePair Pair) reward)
    {
        var amount = reward.Pair.Amount;
        // Coins are a range in QuestReward, so equal ends make the amount fixed.
        return reward.Type switch
        {
            ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin => new QuestReward { CoinsMin = amount, CoinsMax = amount },
            ParkingPermitRewardType.Tickets => new QuestReward { Tickets = amount },
            ParkingPermitRewardType.Moves => new QuestReward { ExtraMove = amount },
            ParkingPermitRewardType.Time => new QuestReward { ExtraTime = amount },
            ParkingPermitRewardType.Ufo => new QuestReward { UFO = amount },
            ParkingPermitRewardType.Token => new QuestReward { Tokens = amount },
            ParkingPermitRewardType.Life => new QuestReward { ExtraLife = amount },
            _ => throw new ArgumentOutOfRangeException(nameof(reward), reward.Type, "No reward field for this reward."),
        };
    }
}
