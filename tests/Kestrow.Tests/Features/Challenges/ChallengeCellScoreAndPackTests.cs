/*
 * Checks the texts that six challenge cell variants make of a score, which of them switch on the
 * competitive badge, and how many units a consumable pack holds. Each cell test builds bare scene
 * objects with Cell, an entity with Challenge and a view with Variant, then calls Setup and, for
 * the badge, SetupCompetitive. All of them read the texts and settings of one ChallengeWorld.
 * xUnit creates the class anew for each test case, so a setting changed in one test does not reach
 * the next.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>How each cell variant words a best score and whether it sets up the badge; and the packs' size by tier.</summary>
public sealed class ChallengeCellScoreAndPackTests : IDisposable
{
    /// <summary>
    /// The two pack sizes differ so that a mixed-up tier shows. The competitive setting is on for
    /// all variants, so a badge that stays off is the variant's own doing.
    /// </summary>
    private readonly ChallengeWorld _world = new(kestrow: new Dictionary<string, object?>
    {
        ["MoveAndTimeConsumableSmallPackAmount"] = 3,
        ["MoveAndTimeConsumableBigPackAmount"] = 10,
        ["CompetitiveEnabled"] = true,
        ["ShowPercent"] = 0,
    });

    /// <summary>
    /// The texts are fixed here to keep the expectations apart from the shipped ones. The moves
    /// text picks its form by number (3 gives "3 moves"), and the word "best" shows that a label
    /// went through the time text.
    /// </summary>
    public ChallengeCellScoreAndPackTests() =>
        _world.Contexts.app.ReplaceLocalization(new Localization("Challenge.Screen.Completed.Score.Moves = ${score|# move|# moves}\nChallenge.Screen.Completed.Score.Time = best ${score}", null));

    public void Dispose() => _world.Dispose();

    private (ChallengeUi Cell, CompetitiveView Badge) Cell()
    {
        var root = new SceneObject("Cell");
        var cell = root.AddComponent<ChallengeUi>();
        cell.ScoreLabel = new SceneObject("Score").AddComponent<UiLabel>();
        cell.HardScoreLabel = new SceneObject("HardScore").AddComponent<UiLabel>();
        var badge = new SceneObject("Badge").AddComponent<CompetitiveView>();
        // Starts switched off, so that finding it active later proves that the variant set it up.
        badge.SceneObject.SetActive(false);
        return (cell, badge);
    }

    /// <summary>
    /// A score component is added just when its argument is given, so a test can have a normal
    /// score, a hard pair or neither. The time of the hard pair is in seconds.
    /// </summary>
    private GameEntity Challenge(ChallengeDifficulty difficulty, int? score = null, (int Moves, int Time)? hard = null)
    {
        var entity = _world.Game.CreateEntity();
        entity.AddChallengeLevel(4, difficulty);
        if (score is { } s) entity.AddChallengeScore(s);
        if (hard is { } h) entity.AddHardChallengeScore(h.Moves, h.Time);
        entity.AddLevelFinishScore(0.95f);
        entity.AddChallengeUnlockLevel(5);
        entity.AddChallengeCosts(40);
        entity.AddChallengeReward(75);
        entity.AddChallengeState(ChallengeState.Completed);
        return entity;
    }

    private static ChallengeUiView Variant(string name, ChallengeUi cell, CompetitiveView badge)
    {
        // Two namespaces hold classes with the same short names, hence the full names. A
        // "Kestrow." prefix picks the root namespace; the last arm takes "Kestrow.MovesAndTime"
        // and also any misspelt name, so a new variant needs an arm of its own.
        ChallengeUiView view = name switch
        {
            "Moves" => cell.SceneObject.AddComponent<global::Kestrow.Features.Challenges.Views.ChallengeUiViewMoves>(),
            "Time" => cell.SceneObject.AddComponent<global::Kestrow.Features.Challenges.Views.ChallengeUiViewTime>(),
            "MovesAndTime" => cell.SceneObject.AddComponent<global::Kestrow.Features.Challenges.Views.ChallengeUiViewMovesAndTime>(),
            "Kestrow.Moves" => cell.SceneObject.AddComponent<global::Kestrow.ChallengeUiViewMoves>(),
            "Kestrow.Time" => cell.SceneObject.AddComponent<global::Kestrow.ChallengeUiViewTime>(),
            _ => cell.SceneObject.AddComponent<global::Kestrow.ChallengeUiViewMovesAndTimeInfiniteLivesAware>(),
        };
        view.ChallengeUi = cell;
        // The badge is assigned through the concrete type. There is no default case: a variant
        // missing here keeps its badge unassigned. The compiler refuses a case already covered by
        // an earlier one, so a variant must not be listed after its own base class.
        switch (view)
        {
            case global::Kestrow.Features.Challenges.Views.ChallengeUiViewMoves v: v.CompetitiveView = badge; break;
            case global::Kestrow.Features.Challenges.Views.ChallengeUiViewTime v: v.CompetitiveView = badge; break;
            case global::Kestrow.Features.Challenges.Views.ChallengeUiViewMovesAndTime v: v.CompetitiveView = badge; break;
            case global::Kestrow.ChallengeUiViewMoves v: v.CompetitiveView = badge; break;
            case global::Kestrow.ChallengeUiViewTime v: v.CompetitiveView = badge; break;
            case global::Kestrow.ChallengeUiViewMovesAndTimeInfiniteLivesAware v: v.CompetitiveView = badge; break;
        }
        return view;
    }

    /// <summary>
    /// The pair of 4 moves and 75 seconds reads "4 moves" and "best 01:15", since 75 = 60 + 15. The
    /// plain Moves and Time variants leave both labels empty for a pair, while their namesakes in
    /// the root namespace fill them.
    /// </summary>
    [Theory]
    // variant, hard pair (4, 75): score label, hard label; single form of 3; badge set up
    [InlineData("Moves", "", "", "3 moves", true)]
    [InlineData("Time", "", "", "best 00:03", false)]
    [InlineData("MovesAndTime", "4 moves", "best 01:15", "3 moves", true)]
    [InlineData("Kestrow.Moves", "4 moves", "best 01:15", "3 moves", true)]
    [InlineData("Kestrow.Time", "4 moves", "best 01:15", "best 00:03", false)]
    [InlineData("Kestrow.MovesAndTime", "4 moves", "best 01:15", "3 moves", true)]
    public void A_hard_pair_goes_to_the_score_and_hard_score_labels_and_only_time_variants_skip_the_badge(string variant, string first, string second, string single, bool badged)
    {
        var (cell, badge) = Cell();
        var view = Variant(variant, cell, badge);
        var challenge = Challenge(ChallengeDifficulty.Hard, hard: (4, 75));

        view.Setup(_world.Contexts, challenge);
        // Called after Setup with the same entity; the badge is judged by this call, the labels by
        // the one before.
        view.SetupCompetitive(_world.Contexts, challenge);

        Assert.Equal((first, second), (cell.ScoreLabel!.Text, cell.HardScoreLabel!.Text));
        Assert.Equal(single, view.FormatScoreText(3));
        Assert.Equal(badged, badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_normal_score_is_passed_as_the_pair_with_no_seconds()
    {
        var (cell, badge) = Cell();
        var view = Variant("Kestrow.Moves", cell, badge);
        cell.HardScoreLabel!.SceneObject.SetActive(false);

        view.Setup(_world.Contexts, Challenge(ChallengeDifficulty.Normal, score: 3));

        // The score of 3 arrives as 3 moves and 0 seconds, so the hard label is written too, with
        // "best 00:00".
        Assert.Equal(("3 moves", "best 00:00"), (cell.ScoreLabel!.Text, cell.HardScoreLabel.Text));
        // Its visibility is the cell's own.
        Assert.False(cell.HardScoreLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pack_holds_the_configured_units_of_its_tier_read_at_each_use_and_an_unknown_tier_is_refused()
    {
        var small = new ChallengeMovesIapProduct { _tier = ChallengeIapProductTier.SmallPack };
        var big = new ChallengeTimeIapProduct { _tier = ChallengeIapProductTier.BigPack };
        // A moves pack and a time pack read the same two settings; the tier alone decides between
        // 3 and 10.
        Assert.Equal((3, 10), (small.Amount, big.Amount));

        // The big pack made above is asked again and must answer 25 rather than 10, so the amount
        // may not be stored in the product.
        _world.Kestrow["MoveAndTimeConsumableBigPackAmount"] = 25;
        Assert.Equal(25, big.Amount);
        Assert.Equal(25, new ChallengeMovesIapProduct { _tier = ChallengeIapProductTier.BigPack }.Amount);

        // An undefined tier can be set without complaint; the exception comes when Amount is read,
        // and its message carries the number.
        var odd = new ChallengeMovesIapProduct { _tier = (ChallengeIapProductTier)7 };
        Assert.Equal("unknown tier 7", Assert.Throws<InvalidOperationException>(() => odd.Amount).Message);
    }
}
