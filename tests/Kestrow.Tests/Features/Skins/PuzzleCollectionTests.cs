/*
 * Checks the puzzle collection at two levels: PuzzleService and the cell layout on bare values,
 * and the stored progress, screens and popups in booted games. Packs builds the small context for
 * the picker tests, while DataWith writes the remote config and saved preferences that a boot
 * reads. In the running game a piece is prepared at the start of a level, claimed at its end and
 * shown in a popup, and a finished puzzle or pack then pays out. The random generators are static
 * and shared, so picker tests seed them before they draw. Restart cases boot again on one kept
 * directory.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Puzzle.Systems;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Skins;

/// <summary>The puzzle collection: the piece picker, the stored progress and sequence, the level-end piece and its popups.</summary>
public sealed class PuzzleCollectionTests
{
    /// <summary>
    /// Prepares a fresh data directory for a boot. The preferences stand for progress saved by an
    /// earlier run; left null, no such file is written and the game starts without any.
    /// </summary>
    private static string DataWith(string remote, string? preferences = null)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-puzzle-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), remote);
        if (preferences is not null) File.WriteAllText(Path.Combine(data, "preferences.json"), preferences);
        return data;
    }

    /// <summary>
    /// The draw is an index into the free pieces, not a piece number. Of five pieces with 1 and 2
    /// taken, 0, 3 and 4 are free, so draws 0, 1 and 2 give just those.
    /// </summary>
    [Fact]
    public void A_free_piece_is_the_draw_counted_among_the_pieces_not_taken()
    {
        Assert.Equal([0, 3, 4], new[] { 0, 1, 2 }.Select(draw => PuzzleService.RandomExceptList(5, [1, 2], _ => draw)));
        int[] taken = [8, 0, 4];
        // Asks for the last free piece, with the taken ones given out of order.
        Assert.DoesNotContain(PuzzleService.RandomExceptList(9, taken, n => n - 1), taken);
        // The picker sorts the array it is given in place, so a caller that cares about the order
        // in which pieces were taken must pass a copy.
        Assert.Equal([0, 4, 8], taken);
        // A full puzzle answers -1 without drawing at all; the throwing draw would fail the test
        // if it were called.
        Assert.Equal(-1, PuzzleService.RandomExceptList(9, [0, 1, 2, 3, 4, 5, 6, 7, 8], _ => throw new InvalidOperationException("no draw")));
        // The key holds the pack above the low 16 bits and the puzzle in them: 2 * 65536 + 5 =
        // 131077.
        Assert.Equal(131077, PuzzlePrimaryEntityIndex.GetKey(2, 5));
    }

    /// <summary>Two packs of three puzzles on a bare game context; the pieces each puzzle holds are given.</summary>
    private static global::Kestrow.Contexts Packs(bool linear, string sequence, params (int Pack, int Puzzle, int[] State)[] states)
    {
        var contexts = new global::Kestrow.Contexts();
        // Names run on across the packs: A, B and C are puzzles 0 to 2 of pack 0, and D, E and F
        // those of pack 1. A sequence naming D therefore means puzzle (1, 0).
        var packs = Enumerable.Range(0, 2).Select(i => new Quillbrook.Model.PuzzlePack
        {
            Name = "P" + i,
            Puzzles = Enumerable.Range(0, 3).Select(j => new Quillbrook.Model.PuzzleData { Name = $"{(char)('A' + i * 3 + j)}", PieceReferences = new global::Kestrow.Views.AssetCatalog.AssetReference[9] }).ToArray(),
        }).ToList();
        contexts.config.ReplaceKestrowConfig(global::Kestrow.Tests.UserData.Currency.ConfigProxy<global::Kestrow.App.IKestrowConfig>.Create(new() { ["PuzzleLinearProgression"] = linear, ["PuzzlePacks"] = packs }));
        // Creates the puzzle entities from the packs just configured, so it has to come after the
        // config and before the loop that fills in their pieces.
        new InitializePuzzlesSystem(contexts).Initialize();
        foreach (var puzzle in contexts.game.GetGroup(GameMatcher.PuzzleIndex).GetEntities())
        {
            // A puzzle not listed by the caller matches nothing and gets a default tuple with a
            // null state, which becomes an empty one.
            var state = states.FirstOrDefault(s => s.Pack == puzzle.puzzleIndex.PackIndex && s.Puzzle == puzzle.puzzleIndex.PuzzleIndex).State ?? [];
            puzzle.ReplacePuzzleState(state);
            // No systems run on this context, so the completed flag is set by hand to agree with
            // the nine pieces.
            puzzle.isPuzzleCompleted = state.Length == 9;
        }
        contexts.game.ReplacePuzzleUnlockSequence(PuzzleKeys.SplitSequence(sequence));
        // Puzzle (0, 0) counts as claimed last, which the random pick takes into account.
        contexts.game.ReplaceLastClaimedPuzzle(new PuzzleIndexData(0, 0));
        return contexts;
    }

    /// <summary>
    /// The pieces of a finished puzzle, nine in number and counted from 0.
    /// </summary>
    private static readonly int[] All = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// In linear mode the first puzzle with a piece missing is taken, by pack and then by puzzle.
    /// With (0, 0) full the reward moves to (0, 1), and with the whole first pack full it moves to
    /// (1, 0). When nothing is left, the call returns false and hands out PuzzleReward.None.
    /// </summary>
    [Fact]
    public void The_linear_order_runs_puzzle_by_puzzle_and_pack_by_pack_then_falls_back_to_the_sequence()
    {
        RandomService.Game = new RandomService(5);
        RandomService.View = new RandomService(6);
        Assert.True(PuzzleService.TryGetRewardFromSequence(Packs(true, "", (0, 0, [1, 2])), out var reward));
        Assert.Equal(new PuzzleIndexData(0, 0), reward.Puzzle);
        Assert.DoesNotContain(reward.Piece, new[] { 1, 2 });
        Assert.True(PuzzleService.TryGetRewardFromSequence(Packs(true, "", (0, 0, All)), out reward));
        Assert.Equal(new PuzzleIndexData(0, 1), reward.Puzzle);
        Assert.True(PuzzleService.TryGetRewardFromSequence(Packs(true, "", (0, 0, All), (0, 1, All), (0, 2, All)), out reward));
        Assert.Equal(new PuzzleIndexData(1, 0), reward.Puzzle);
        // Everything complete: the sequence decides, and with it empty the random pick finds nothing either.
        var done = Packs(true, "", (0, 0, All), (0, 1, All), (0, 2, All), (1, 0, All), (1, 1, All), (1, 2, All));
        Assert.False(PuzzleService.TryGetRewardFromSequence(done, out reward));
        Assert.Equal(PuzzleReward.None, reward);
        Assert.Equal(PuzzleReward.None, PuzzleService.GetRandomReward(done));
    }

    /// <summary>
    /// B is puzzle (0, 1) and lacks just piece 8, so the result does not depend on the seed.
    /// Picking does not shorten the sequence, and the repeated B stays; a name is used up by a
    /// claim instead.
    /// </summary>
    [Fact]
    public void The_sequence_reward_is_a_missing_piece_of_its_head_and_leaves_the_sequence_as_it_is()
    {
        RandomService.Game = new RandomService(7);
        var contexts = Packs(false, "B, B, D", (0, 1, [0, 1, 2, 3, 4, 5, 6, 7]));
        Assert.True(PuzzleService.TryGetRewardFromSequence(contexts, out var reward));
        Assert.Equal((new PuzzleIndexData(0, 1), 8), (reward.Puzzle, reward.Piece));
        Assert.Equal(["B", "B", "D"], contexts.game.puzzleUnlockSequence.Value);
        // A head naming a complete puzzle gives nothing until it is removed.
        Assert.False(PuzzleService.TryGetRewardFromSequence(Packs(false, "B, D", (0, 1, All)), out _));
    }

    /// <summary>
    /// The pick goes over the open puzzles twice: first without the last claimed one, then with it,
    /// so that a player with a single open puzzle still gets a piece.
    /// </summary>
    [Fact]
    public void The_random_pick_passes_over_the_last_claimed_puzzle_while_another_is_left()
    {
        RandomService.Game = new RandomService(8);
        RandomService.View = new RandomService(9);
        // Five of the six puzzles are full, which leaves (0, 0).
        var rest = new[] { (0, 1, All), (0, 2, All), (1, 0, All), (1, 1, All), (1, 2, All) };
        // Only the last-claimed puzzle (0, 0) is left: the second pass gives it.
        Assert.Equal(new PuzzleIndexData(0, 0), PuzzleService.GetRandomReward(Packs(false, "", rest)).Puzzle);
        // Puzzle (1, 1) shares neither index with (0, 0), so the shuffled pass always finds it first.
        for (var seed = 0; seed < 20; seed++)
        {
            // A new seed for the View generator changes the shuffled order, so twenty seeds try
            // the rule under different orders with (0, 0) and (1, 1) open.
            RandomService.View = new RandomService(seed);
            Assert.Equal(new PuzzleIndexData(1, 1), PuzzleService.GetRandomReward(Packs(false, "", (0, 1, All), (0, 2, All), (1, 0, All), (1, 2, All))).Puzzle);
        }
    }

    /// <summary>
    /// Cell (1, 1) is the centre; x grows with the column and y falls with the row. At a pitch of
    /// 300, column 0 sits at -300, and a piece 340 wide has 40 of knobs, half of which shifts it on
    /// to -320. The pattern gives the side: pattern 3 shifts this piece left, and pattern 2 shifts
    /// one 360 high up by 30.
    /// </summary>
    [Theory]
    [InlineData(3, 340, 300, 0, 0, -320, 300)]
    [InlineData(0, 300, 300, 2, 2, 300, -300)]
    [InlineData(2, 300, 360, 1, 1, 0, 30)]
    public void A_cell_sits_a_pitch_from_the_centre_per_row_and_column_shifted_by_half_its_knobs(int pattern, float w, float h, int x, int y, float px, float py) =>
        Assert.Equal(new System.Numerics.Vector2(px, py), PuzzlePieceView.CellPosition(pattern, new(w, h), new(300, 300), 300, 1, x, y));

    [Fact]
    public void A_glint_runs_from_its_delay_to_its_end()
    {
        using var game = GameHarness.Boot();
        var screen = game.Game.CreateGameScreen(PuzzleScreenView.TemplateName, true);
        game.RunFrames(30);
        var tile = ((PuzzleScreenView)screen.view.Value).Packs[0].Tiles[0];
        var puzzle = tile.Puzzle!;
        // The tile hands its widget the sweep that runs while the glint is on.
        var sweep = Assert.IsAssignableFrom<global::Kestrow.Views.Ui.UiAnimation>(tile.Glint);
        // Both times count from this call. At 60 frames a second the delay of 0.45 s ends at frame
        // 27, between the checks at 24 and 30, and the end at 2 s is frame 120, before the check
        // at 125. Were 2 a duration after the delay, the glint would still be running then.
        puzzle.Shine(0.45f, 2);
        game.RunFrames(24);
        Assert.False(puzzle.IsGlinting || sweep.Active);
        game.RunFrames(6);
        Assert.True(puzzle.IsGlinting && sweep.Active);
        game.RunFrames(95);
        Assert.False(puzzle.IsGlinting || sweep.Active);
    }

    /// <summary>
    /// The end position alone could not tell a full turn from no turn, so the angle is sampled on
    /// every frame and one sample has to lie past the quarter turn.
    /// </summary>
    [Fact]
    public void A_revealed_piece_turns_once_round_on_its_way_in()
    {
        using var game = GameHarness.Boot();
        var screen = game.Game.CreateGameScreen(PuzzleScreenView.TemplateName, true);
        game.RunFrames(30);
        var piece = ((PuzzleScreenView)screen.view.Value).Packs[0].Tiles[0].Puzzle!.Pieces[0];
        var revealed = false;
        piece.Reveal(_ => revealed = true);
        var angles = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.RunFrames(1);
            angles.Add(Platform.Scene.Rotations.ToEuler(piece.SceneObject.Transform.LocalRotation).Z);
        }
        Assert.True(revealed);
        Assert.Contains(angles, a => a is > 90 and < 270);
        // The remainder measures the distance to the nearest full turn, so a last angle of 359.995
        // passes just as 0.005 does.
        Assert.InRange(MathF.Abs(MathF.IEEERemainder(angles[^1], 360)), 0, 0.01f);
    }

    /// <summary>
    /// Ownership decides what happens to a puzzle skin when the collection is off: an owned one
    /// moves to the coin shop, and one still locked is marked destroyed because it could no longer
    /// be won.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_collection_off_its_owned_skins_go_to_the_coin_shop_and_the_others_away(bool enabled)
    {
        using var game = GameHarness.Boot(DataWith($$"""{"Kestrow_PuzzleFeatureEnabled": {{(enabled ? "true" : "false")}}}"""));
        var owned = game.Game.GetEntityWithSkinId("VanCar")!;
        var other = game.Game.GetEntityWithSkinId("DesertEnvironment")!;
        Assert.Equal((SkinUnlockType.Puzzle, SkinUnlockType.Puzzle), (owned.skinUnlockType.Value, other.skinUnlockType.Value));
        owned.isSkinUnlocked = true;
        // The system is run by hand, after one skin has been marked as owned. Both are still
        // puzzle skins after the boot whatever the flag says, so the changes checked below come
        // from this call.
        new HidePuzzleUnlockableSkinsSystem(game.Contexts).Initialize();
        Assert.Equal(enabled ? SkinUnlockType.Puzzle : SkinUnlockType.Money, owned.skinUnlockType.Value);
        Assert.Equal(!enabled, other.isDestroyed);
        Assert.False(owned.isDestroyed);
    }

    /// <summary>
    /// The level about to be played is the completed count plus one. With start 5 and interval 3,
    /// counts 4, 7 and 10 mean levels 5, 8 and 11, which get a piece, while 5, 6 and 8 fall
    /// between. Interval 0 gives one at level 5 and none at 8. Interval -1 gives one at levels 6
    /// and 9 but none before the start.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(3, 5, false)]
    [InlineData(3, 6, false)]
    [InlineData(3, 7, true)]
    [InlineData(3, 8, false)]
    [InlineData(3, 10, true)]
    [InlineData(0, 4, true)]
    [InlineData(0, 7, false)]
    [InlineData(-1, 3, false)]
    [InlineData(-1, 5, true)]
    [InlineData(-1, 8, true)]
    public void A_piece_is_prepared_at_the_start_of_levels_start_start_plus_interval_and_so_on(int interval, int completed, bool ready)
    {
        var data = DataWith("""{"Kestrow_PieceCollectStart": 5, "Kestrow_PieceCollectStartInterval": """ + interval + "}",
            "{\"ints\": {\"Kestrow.CompletedLevels\": " + completed + ", \"Kestrow.HighestLevel\": " + completed + "}}");
        using var game = GameHarness.Boot(data);
        game.RunFrames(2);
        Assert.Equal(ready, game.Game.isPuzzlePieceReady);
        if (ready) Assert.Equal(new PuzzleIndexData(0, 0), game.Game.puzzlePieceReward.Value);
    }

    /// <summary>
    /// Names are trimmed, and blank or unknown ones are dropped, but a repeated name is kept
    /// because each mention stands for a piece of its own. Claiming a piece of the head puzzle
    /// removes one mention.
    /// </summary>
    [Fact]
    public void The_sequence_drops_empty_and_unknown_names_consumes_its_head_on_a_claim_and_keeps_it_across_a_restart()
    {
        var data = DataWith("""{"Kestrow_PuzzleUnlockSequence": " Snowy Pass , ,Nowhere,City Lights, Snowy Pass"}""");
        using (var game = GameHarness.Boot(data))
        {
            game.KeepData = true;
            Assert.Equal(["Snowy Pass", "City Lights", "Snowy Pass"], game.Game.puzzleUnlockSequence.Value);
        }
        using (var again = GameHarness.Boot(data))
        {
            again.KeepData = true;
            // A start is no claim: the head stays.
            again.RunFrames(2);
            Assert.Equal(["Snowy Pass", "City Lights", "Snowy Pass"], again.Game.puzzleUnlockSequence.Value);
            var snowy = again.Game.GetEntityWithPuzzleIndex(1, 0)!;
            // Changing the puzzle's pieces is what counts as a claim, so no level has to be
            // played. The frames after it let the systems shorten and store the sequence.
            snowy.ReplacePuzzleState([4]);
            again.RunFrames(2);
            Assert.Equal("City Lights,Snowy Pass", GamePreferences.Store.GetString("Kestrow.Puzzle.UnlockSequence"));
            Assert.Equal("{\"items\":[4]}", GamePreferences.Store.GetString("Kestrow.Puzzle.Pack1.Puzzle0.State"));
            // A claim of a puzzle that is not the head leaves the sequence as it is.
            again.Game.GetEntityWithPuzzleIndex(0, 2)!.ReplacePuzzleState([1]);
            again.RunFrames(2);
            Assert.Equal("City Lights,Snowy Pass", GamePreferences.Store.GetString("Kestrow.Puzzle.UnlockSequence"));
        }
        // The remote config in this directory still lists all three names, so the shorter result
        // shows that the stored sequence takes precedence over it.
        using var third = GameHarness.Boot(data);
        Assert.Equal(["City Lights", "Snowy Pass"], third.Game.puzzleUnlockSequence.Value);
        Assert.Equal([4], third.Game.GetEntityWithPuzzleIndex(1, 0)!.puzzleState.Value);
    }

    /// <summary>
    /// The completed flag is not stored; it is worked out from the pieces at the start. Text cut
    /// off in the middle must not stop the boot, and leaves the puzzle unfinished.
    /// </summary>
    [Theory]
    [InlineData("""{"items":[0,1,2,3,4,5,6,7,8]}""", true)]
    [InlineData("""{"items":[0,1,2,3,4,5,6,7]}""", false)]
    [InlineData("""{"items":[0,1,""", false)]
    public void A_stored_state_of_nine_pieces_is_a_completed_puzzle(string stored, bool completed)
    {
        // The state is JSON kept as a string inside the preferences, so it is serialized once more
        // to escape its quotes.
        var data = DataWith("{}", "{\"strings\": {\"Kestrow.Puzzle.Pack0.Puzzle0.State\": " + System.Text.Json.JsonSerializer.Serialize(stored) + "}}");
        using var game = GameHarness.Boot(data);
        Assert.Equal(completed, game.Game.GetEntityWithPuzzleIndex(0, 0)!.isPuzzleCompleted);
    }

    /// <summary>
    /// With start 1 and interval -1 the very first level awards a piece. It is already in the
    /// puzzle's state when the popup appears, so a player who leaves there does not lose it.
    /// </summary>
    [Fact]
    public void The_level_end_piece_popup_claims_the_piece_and_leads_on_to_the_level_complete_popup()
    {
        var data = DataWith("""{"Kestrow_PieceCollectStart": 1, "Kestrow_PieceCollectStartInterval": -1}""");
        using var game = GameHarness.Boot(data);
        game.RunFrames(2);
        Assert.True(game.Game.isPuzzlePieceReady);
        // Kept before the level is solved, because the claim is followed at once by the
        // preparation of the next piece, which replaces this reward.
        var piece = game.Game.puzzlePieceReward.Piece;
        game.SolveCurrentLevel();
        PuzzleUiPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<PuzzleUiPopupView>()) is not null, 600, "the piece popup");
        var puzzle = game.Game.GetEntityWithPuzzleIndex(0, 0)!;
        Assert.Equal([piece], puzzle.puzzleState.Value);
        Assert.Single(game.Events("puzzle_unlock"));
        game.RunFrames(2);
        Assert.Equal(game.Game.completedLevels.Value, puzzle.puzzlePackFirstClaimLevel.Level);
        // The next piece of the same level number is prepared at once.
        Assert.True(game.Game.isPuzzlePieceReady);
        game.PlayCurrentLevelContinue();
        Assert.Equal(1, game.Game.completedLevels.Value);
    }

    /// <summary>
    /// Puzzles 0 and 1 of the first pack are stored full and puzzle 2 lacks piece 8, so one solved
    /// level finishes both the puzzle and the pack. The two cases differ in whether the pack's skin
    /// is already owned, and end alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_piece_of_a_puzzle_pays_its_coins_and_the_last_puzzle_of_a_pack_grants_the_packs_skin(bool skinOwnedBefore)
    {
        // Serializes a finished JSON text a second time, so that it comes back quoted and escaped,
        // ready to stand as a string value in the preferences.
        string State(string items) => System.Text.Json.JsonSerializer.Serialize("{\"items\":[" + items + "]}");
        var data = DataWith("""{"Kestrow_PieceCollectStart": 1, "Kestrow_PieceCollectStartInterval": -1}""",
            "{\"strings\": {\"Kestrow.Puzzle.Pack0.Puzzle0.State\": " + State("0,1,2,3,4,5,6,7,8") + ", \"Kestrow.Puzzle.Pack0.Puzzle1.State\": " +
            State("0,1,2,3,4,5,6,7,8") + ", \"Kestrow.Puzzle.Pack0.Puzzle2.State\": " + State("0,1,2,3,4,5,6,7") + "}}");
        using var game = GameHarness.Boot(data);
        game.RunFrames(2);
        Assert.Equal((new PuzzleIndexData(0, 2), 8), (game.Game.puzzlePieceReward.Value, game.Game.puzzlePieceReward.Piece));
        if (skinOwnedBefore) game.Game.GetEntityWithSkinId("DesertEnvironment")!.isSkinUnlocked = true;
        var wallet = BackendService.Instance.GetWallet()!;
        game.SolveCurrentLevel();
        PuzzleUiPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<PuzzleUiPopupView>()) is not null, 600, "the piece popup");
        // Read with the popup up but before its coins are paid, which the hidden currency display
        // confirms. The exact match on 200 more depends on nothing else being credited in between.
        var before = wallet.GetBalance("GC");
        Assert.False(popup!.CurrencyView!.Visible);
        Assert.True(popup.IsPuzzleComplete);
        // No piece is left to offer for a video, which NextReward shows as -1.
        Assert.Equal(-1, popup.NextReward);
        game.RunUntil(() => wallet.GetBalance("GC") == before + 200, 600, "the puzzle's coins");
        Assert.True(popup.CurrencyView.Visible);
        // The completed pack is celebrated whether or not its skin was owned already.
        popup.Continue();
        game.RunUntil(() => game.Popup<PuzzleCollectionCompletePopupView>() is not null, 600, "the collection-complete popup");
        // The reward's picture, loaded by reference, is the pack's skin's.
        Assert.Equal("palm", game.Popup<PuzzleCollectionCompletePopupView>()!.RewardIcon!.Sprite!.Icon);
        game.TapPuzzlePopups();
        Assert.True(game.Game.GetEntityWithSkinId("DesertEnvironment")!.isSkinUnlocked);
        Assert.Equal("DesertEnvironment", SkinService.Selected(game.Game, SkinType.Environment));
        game.PlayCurrentLevelContinue();
    }

    /// <summary>
    /// The puzzle starts with seven pieces. The level's own piece makes eight, and the one offered
    /// for the video would be the ninth, so the video decides whether the puzzle is finished and
    /// its 200 coins paid.
    /// </summary>
    [Theory]
    [InlineData(global::Kestrow.Monetization.Ads.Debug.Model.DebugAdMode.Ok)]
    [InlineData(global::Kestrow.Monetization.Ads.Debug.Model.DebugAdMode.Decline)]
    public void The_video_gives_one_extra_piece_that_pays_a_completed_puzzle_once_and_a_declined_video_changes_nothing(global::Kestrow.Monetization.Ads.Debug.Model.DebugAdMode ads)
    {
        var data = DataWith("""{"Kestrow_PieceCollectStart": 1, "Kestrow_PieceCollectStartInterval": -1, "Kestrow_PuzzleUnlockSequence": ""}""",
            "{\"strings\": {\"Kestrow.Puzzle.Pack0.Puzzle0.State\": " + System.Text.Json.JsonSerializer.Serialize("{\"items\":[0,1,2,3,4,5,6]}") + "}}");
        using var game = GameHarness.Boot(data, ads);
        game.RunFrames(2);
        Assert.Equal(new PuzzleIndexData(0, 0), game.Game.puzzlePieceReward.Value);
        var wallet = BackendService.Instance.GetWallet()!;
        game.SolveCurrentLevel();
        PuzzleUiPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<PuzzleUiPopupView>()) is not null, 600, "the piece popup");
        var puzzle = popup!.CurrentPuzzle!;
        // The extra piece is settled before the video is watched, and the one granted later has to
        // be the same.
        var extra = popup.NextReward;
        Assert.False(popup.IsPuzzleComplete);
        Assert.InRange(extra, 0, 8);
        game.RunUntil(() => popup.OpenButton!.IsInteractable, 600, "the open button");
        var before = wallet.GetBalance("GC");
        popup.Open();
        // A second press while the first is being handled must not ask for another piece.
        popup.Open();
        if (ads == global::Kestrow.Monetization.Ads.Debug.Model.DebugAdMode.Decline)
        {
            // After a declined video the button has to answer again, so that the player can retry;
            // the puzzle stays at eight pieces.
            game.RunUntil(() => popup.OpenButton!.IsInteractable, 900, "the open button again");
            Assert.Equal(8, puzzle.puzzleState.Value.Length);
            Assert.True(popup.OpenButton!.SceneObject.ActiveSelf);
            return;
        }
        game.RunUntil(() => puzzle.puzzleState.Value.Length == 9, 900, "the extra piece");
        Assert.Equal(9, puzzle.puzzleState.Value.Distinct().Count());
        Assert.Contains(extra, puzzle.puzzleState.Value);
        Assert.True(popup.IsPuzzleComplete);
        Assert.False(popup.OpenButton!.SceneObject.ActiveSelf);
        game.RunUntil(() => popup.ContinueButton!.IsInteractable, 900, "the continue button");
        Assert.Equal(before + 200, wallet.GetBalance("GC"));
        // Two more seconds at 60 frames each, to catch a payment that would come a second time
        // once the popup has settled.
        game.RunFrames(120);
        Assert.Equal(before + 200, wallet.GetBalance("GC"));
    }

    [Fact]
    public void The_collection_screen_lists_each_pack_with_its_tiles_and_a_tile_opens_its_puzzle()
    {
        using var game = GameHarness.Boot();
        var screen = game.Game.CreateGameScreen(PuzzleScreenView.TemplateName, true);
        game.RunFrames(30);
        var view = (PuzzleScreenView)screen.view.Value;
        Assert.Equal([3, 3], view.Packs.Select(p => p.Tiles.Count));
        // The game UI does not hide behind the collection.
        Assert.True(screen.isGameUiIgnoreModal);
        Assert.DoesNotContain(game.Game.gameUiBlockers.Value, b => b is global::Kestrow.Views.GameUi.GameUiModalStackBlockerSystem);
        // The pack's configured name in the player's language, and its reward skin's picture loaded by reference.
        Assert.Equal(["Road Trip", "Holiday Lots"], view.Packs.Select(p => p.PuzzlePackTitle!.Text));
        game.Contexts.app.ReplaceLanguage("Spanish");
        game.RunFrames(2);
        // Read from the pack entities through PuzzleUiView.Title, not from the labels of the open
        // screen, so this says nothing about open labels following a change of language.
        Assert.Equal(["De viaje", "Aparcamientos festivos"], game.Game.GetGroup(GameMatcher.PuzzlePackData).GetEntities().Select(p => PuzzleUiView.Title(game.Contexts.app.Texts(), p.puzzlePackData.Value.Name)));
        game.Contexts.app.ReplaceLanguage("English");
        game.RunFrames(2);
        var pack = view.Packs[0];
        // Kept for the end of the test, where closing the screen has to release this very handle.
        var load = pack.IconOperationHandle!;
        Assert.Equal("Skin Icon palm", load.Key);
        Assert.Same(load.Result, pack.RewardIcon!.Sprite);
        Assert.Equal("palm", pack.RewardIcon.Sprite!.Icon);
        game.Tap(view.Packs[1].Tiles[2]);
        game.RunFrames(30);
        var popup = game.Popup<PuzzleUiPopupView>()!;
        Assert.Equal(game.Game.GetEntityWithPuzzleIndex(1, 2), popup.CurrentPuzzle);

        // Closed, the screen lets go of the pictures it loaded and of the pack and puzzle entities it was linked to.
        popup.LinkedEntity!.isDestroyed = true;
        screen.isDestroyed = true;
        game.RunFrames(30);
        Assert.False(load.IsValid);
        // A listener left behind would tie the closed screen to entities that live on. The
        // component may be gone or may remain with an empty list; both count as let go.
        Assert.All(game.Game.GetGroup(GameMatcher.AnyOf(GameMatcher.PuzzlePackData, GameMatcher.PuzzleData)).GetEntities(),
            e => Assert.False(e.hasGameDestroyedListener && e.gameDestroyedListener.value.Count > 0));
    }

    /// <summary>
    /// Opens the collection from the main menu twice, leaving it by its close button and then by
    /// the back key. The menu has to be hidden while the screen covers it and to return afterwards.
    /// </summary>
    [Fact]
    public void The_menus_puzzle_button_opens_the_collection_as_a_screen_that_its_close_and_the_back_key_leave()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(9));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 9 in play");
        game.CloseBattlePassIntro();
        global::Kestrow.Views.Menus.MainMenuViewNew.Open(game.Contexts);
        var menu = game.WaitForPopup<global::Kestrow.Views.Menus.MainMenuViewNew>("the main menu", 120);
        game.RunFrames(60);
        var button = menu.SceneObject.GetComponentInChildren<PuzzleButton>(true)!;
        Assert.True(button.SceneObject.ActiveInHierarchy);

        // Both ways of leaving share one game on purpose: the second opening gets a reused view,
        // and packs left over from the first would make the count more than two.
        foreach (var leave in new Action<PuzzleScreenView>[] { s => game.Tap(s.CloseButton!), _ => game.App.PressBack() })
        {
            game.Tap(button.SceneObject.GetComponent<global::Kestrow.Views.Ui.UiButtonBase>()!);
            var screen = game.WaitForPopup<PuzzleScreenView>("the collection screen", 120);
            game.RunFrames(60);
            // A screen of the stack, over the menu it covers; a second opening reuses the pooled one with its packs anew.
            Assert.Equal(global::Kestrow.Views.ModalCategory.Screen, screen.LinkedEntity!.modalCategory.Value);
            Assert.True(screen.LinkedEntity.isPooled);
            Assert.Equal([3, 3], screen.Packs.Select(p => p.Tiles.Count));
            Assert.False(menu.SceneObject.ActiveInHierarchy);
            leave(screen);
            game.RunFrames(60);
            Assert.Null(game.Popup<PuzzleScreenView>());
            Assert.True(menu.SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>Counts the flights of puzzle pieces the game starts.</summary>
    private sealed class PuzzleFlights : IAnyStartFlyingParticlesListener
    {
        /// <summary>
        /// Screen positions at which flights began, in the order heard; their count is the number
        /// of flights.
        /// </summary>
        public readonly List<System.Numerics.Vector2> Starts = new();

        /// <summary>
        /// Coins and other particles are announced through the same event, so flights of another
        /// type are passed over.
        /// </summary>
        public void OnAnyStartFlyingParticles(GameEntity entity, FlyingParticleType type, System.Numerics.Vector2 screenPosition, int amount)
        {
            if (type == FlyingParticleTypeCollection.Puzzle) Starts.Add(screenPosition);
        }
    }

    /// <summary>
    /// With start 1 the first level awards a piece, so the badge shows and one flight is expected.
    /// With start 2 it awards none, and the badge stays hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_piece_flies_once_from_the_last_car_to_the_huds_badge_on_a_level_that_awards_one(int collectStart, int flights)
    {
        var data = DataWith("{\"Kestrow_PieceCollectStart\": " + collectStart + ", \"Kestrow_PieceCollectStartInterval\": -1}");
        using var game = GameHarness.Boot(data);
        var heard = new PuzzleFlights();
        // The listener sits on an entity of its own and is added before the level is solved, so no
        // flight can begin unheard.
        game.Game.CreateEntity().AddAnyStartFlyingParticlesListener(heard);
        game.RunFrames(2);
        var badge = game.App.Find<global::Kestrow.Features.Skins.Puzzle.Views.PuzzleFlyingParticleView>()!;
        Assert.Equal(flights == 1, badge.Content!.ActiveSelf);
        game.SolveCurrentLevel();
        game.RunFrames(30);
        Assert.Equal(flights, heard.Starts.Count);
        if (flights == 0) return;
        // From the car on the lot (not the screen's corner) to the badge, the one puzzle target.
        Assert.NotEqual(System.Numerics.Vector2.Zero, heard.Starts[0]);
        var target = Assert.Single(game.Game.GetEntitiesWithTargetFlyingParticles(FlyingParticleTypeCollection.Puzzle));
        Assert.Equal(badge.GetPosition(), target.targetFlyingParticles.ScreenPosition());
    }
}

/// <summary>
/// Checks that a damaged stored sequence cannot flood the log, however many names in it are
/// unknown, and that the one good name among them still gets through the start.
/// </summary>
public sealed class StoredPuzzleSequenceTests
{
    [Fact]
    public void A_stored_sequence_of_many_unknown_names_takes_one_escaped_line()
    {
        // A damaged sequence of 100,000 names logged 32,650 warnings.
        var preferences = SavedProgress.AtLevel(5);
        // The line break in each bad name tests that stored text cannot split the log entry. The
        // known name comes last, so the whole list has to be gone through to find it.
        preferences.SetString("Kestrow.Puzzle.UnlockSequence", string.Join(",", Enumerable.Range(0, 100_000).Select(i => $"Nowhere{i}\n")) + ",City Lights");
        // Opened before the game starts, because the stored sequence is read and reported on
        // during the start.
        using var log = new global::Kestrow.Tests.UserData.LogCapture(nameof(PuzzleUnlockSequenceUserDataSystem));
        using var game = GameHarness.Start(preferences: preferences);

        Assert.Equal(["City Lights"], game.Game.puzzleUnlockSequence.Value);
        var line = Assert.Single(log.Lines);
        // The line has to give the number of dropped names and stay under 600 characters, so it
        // cannot list them all. The failure message is cut to 200 characters, with Math.Min
        // keeping the slice within a shorter line.
        Assert.True(line.Contains("100000 puzzle(s)") && !line.Contains('\n') && line.Length < 600, line[..Math.Min(200, line.Length)]);
    }
}
