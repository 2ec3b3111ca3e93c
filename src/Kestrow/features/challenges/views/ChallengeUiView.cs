using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// One challenge cell's wording, by the challenge's limit: its variant words the best score in the limit's unit and
/// says whether the competitive badge is set up. The cell shows every score through the pair form: the first text in
/// its score label, the second in its hard-score label.
/// </summary>
public abstract class ChallengeUiView : SceneComponent
{
    public const string GroupLocked = "GroupLocked";
    public const string GroupOpen = "GroupOpen";
    public const string GroupDone = "GroupDone";
    public const string Summary = "Summary";

    public static readonly Color OpenTint = UiPalette.PaleSky;
    public static readonly Color DoneTint = Color.FromHex("#E2F4DF");
    public static readonly Color FailedTint = Color.FromHex("#FBE4DF");
    public static readonly Color LockedTint = Color.FromHex("#E8EBF0");

    /// <summary>Every state a cell shows: its key, its tint and whether the done tick shows.</summary>
    public static readonly (string Key, Color Tint, bool Done)[] Looks =
    [
        (nameof(ChallengeState.Unavailable), LockedTint, false),
        (nameof(ChallengeState.Available), OpenTint, false),
        (nameof(ChallengeState.AvailableForRV), OpenTint, false),
        (nameof(ChallengeState.Unlocked), OpenTint, false),
        (nameof(ChallengeState.Failed), FailedTint, false),
        (nameof(ChallengeState.Completed), DoneTint, true),
        (GroupLocked, LockedTint, false),
        (GroupOpen, OpenTint, false),
        (GroupDone, DoneTint, true),
        (Summary, OpenTint, false),
    ];

    /// <summary>The cell's widgets.</summary>
    public ChallengeUi? ChallengeUi;

    protected Contexts? _contexts;

    protected Localization Texts => (_contexts ?? Contexts.sharedInstance).app.Texts();

    /// <summary>Sets the competitive badge up after the cell's setup; the base has none.</summary>
    public virtual void SetupCompetitive(Contexts contexts, GameEntity entity)
    {
    }

    /// <summary>The single-score form.</summary>
    public abstract string FormatScoreText(int score);

    /// <summary>The pair form the cell uses for every score: first for the score label, second for the hard-score label.</summary>
    public abstract (string First, string Second) FormatScoreText(int moves, int times);

    /// <summary>
    /// Shows <paramref name="entity"/>'s best score: a hard one with its two-value score passes (moves, time), one
    /// with a single score passes (score, 0). The hard-score label's visibility is the cell's own.
    /// </summary>
    public void UpdateScore(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        (string First, string Second)? texts = entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard && entity.hasHardChallengeScore
            ? FormatScoreText(entity.hardChallengeScore.Moves, entity.hardChallengeScore.Time)
            : entity.hasChallengeScore ? FormatScoreText(entity.challengeScore.Value, 0) : null;
        if (ChallengeUi?.ScoreLabel is { } score) score.Text = texts?.First ?? string.Empty;
        if (ChallengeUi?.HardScoreLabel is { } hard) hard.Text = texts?.Second ?? string.Empty;
    }

    /// <summary>"Challenge.Screen.Completed.Score.Moves" with the number.</summary>
    protected string MovesText(int moves) => Texts.ChallengeScreenCompletedScoreMoves(ChallengeTemplates.Number(moves));

    /// <summary>"Challenge.Screen.Completed.Score.Time" with the seconds as minutes and seconds of the hour.</summary>
    protected string TimeText(int seconds) => Texts.ChallengeScreenCompletedScoreTime(ChallengeTemplates.Clock(seconds));

    /// <summary>The competitive badge of a variant that has one: set up for the entity's challenge level.</summary>
    protected static void SetupBadge(CompetitiveView? badge, Contexts contexts, GameEntity entity) => badge?.Setup(contexts, entity);
}
