using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;

namespace Kestrow.Features.Challenges;

/// <summary>
/// The competitive score of a won challenge: a fraction from 0 to 0.99 of how well the limit was kept, shown as
/// "Better than N% of players" and as a bronze, silver or gold badge on the challenge's cell.
/// </summary>
public static class CompetitiveScore
{
    public const float Max = 0.99f;

    public enum Badge
    {
        None,
        Bronze,
        Silver,
        Gold,
    }

    /// <summary>The challenge being scored when scoring runs for <paramref name="difficulty"/>; none otherwise.</summary>
    public static GameEntity? Scored(Contexts contexts, ChallengeDifficulty difficulty)
    {
        var game = contexts.game;
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.CompetitiveEnabled) return null;
        if (!game.hasLevelType || game.levelType.Value != "Challenge" || !game.hasCurrentLevel) return null;
        var current = game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal);
        return current == difficulty ? game.GetEntityWithChallengeLevel(game.currentLevel.Value, (int)difficulty) : null;
    }

    /// <summary>The hard score: seconds left out of the limit, with bonus seconds and a bonus share weighted by what is left.</summary>
    public static float Hard(float limit, float left, int additionalSeconds, float additionalMultiplier)
    {
        var share = left / limit;
        var kept = left + share * additionalSeconds + share * (limit * additionalMultiplier);
        return MathF.Min(1f - (limit - kept) / limit, Max);
    }

    /// <summary>The normal score: moves left (at least one) over the moves the level did not need, within 0 and 0.99.</summary>
    public static float Normal(int limit, int cars, int left)
    {
        var quotient = Math.Max(left, 1) / (float)(limit - cars);
        return float.IsNaN(quotient) ? 0f : Math.Min(Math.Max(quotient, 0f), Max);
    }

    /// <summary>The score of a repeat win that did at least as well as the first: on the line from the base to 0.99.</summary>
    public static float Step(float basePercent, int step, int stepsToFull)
    {
        var t = (step + 1) / (float)(stepsToFull - 1);
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return basePercent + (Max - basePercent) * t;
    }

    /// <summary>A score below 0.99 moves by a random amount in [−0.05, 0.1), staying within 0 and 0.99.</summary>
    public static float Jitter(float score) =>
        score < Max ? Math.Min(Math.Max(score + RandomService.Game.Float(-0.05f, 0.1f), 0f), Max) : score;

    /// <summary>The whole percentage shown for <paramref name="score"/>, halves to the even neighbour.</summary>
    public static int Percent(float score) => (int)Math.Round((double)(score * 100f), MidpointRounding.ToEven);

    public static string Text(Localization texts, float score) => texts.CompetitiveBetterThan(Percent(score).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The badge of a best score: none below <paramref name="showPercent"/>, bronze up to 0.2 above it (also when that
    /// band reaches past 0.9), then silver below 0.9 and gold from 0.9 on (0.9 itself is the upper band).
    /// </summary>
    public static Badge BadgeOf(float score, int showPercent)
    {
        var bronze = showPercent / 100f;
        if (score < bronze) return Badge.None;
        if (score < bronze + 0.2f) return Badge.Bronze;
        return score < 0.9f ? Badge.Silver : Badge.Gold;
    }

    /// <summary>Steps A and B: the latest score always, the best one only when it rises.</summary>
    public static void Record(GameEntity challenge, float score)
    {
        challenge.ReplaceCurrentLevelFinishScore(score);
        if (!challenge.hasLevelFinishScore || score >= challenge.levelFinishScore.Value) challenge.ReplaceLevelFinishScore(score);
    }
}
