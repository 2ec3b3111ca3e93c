using System.Globalization;
using System.Text.Json;
using Kestrow.App;
using Kestrow.Core.Numbers;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle;

/// <summary>
/// The puzzle-piece collection: one entity per pack and puzzle, their stored progress, the unlock sequence, and
/// the level-end piece prepared at the start of each award level and its flight from the last car.
/// </summary>
public sealed class PuzzleFeature : Feature
{
    public PuzzleFeature(Contexts contexts)
    {
        Add(new InitializePuzzlesSystem(contexts));
        Add(new UpdateUnlockSequenceSystem(contexts));
        Add(new PuzzleStateUserDataSystem(contexts));
        Add(new PuzzleUnlockSequenceUserDataSystem(contexts));
        Add(new FirstClaimedPuzzlePieceUserDataSystem(contexts));
        Add(new LastClaimedPuzzleUserDataSystem(contexts));
        Add(new PuzzlePieceAvailableSystem(contexts));
        Add(new global::Kestrow.Puzzles.Systems.PuzzleReceiveSystem(contexts));
    }
}

/// <summary>The stored keys of the collection (preferences, not the cloud data).</summary>
public static class PuzzleKeys
{
    public static string State(int pack, int puzzle) => LevelService.GameName + string.Format(CultureInfo.InvariantCulture, ".Puzzle.Pack{0}.Puzzle{1}.State", pack, puzzle);

    public static string UnlockSequence => LevelService.GameName + ".Puzzle.UnlockSequence";

    public static string FirstClaim(int pack, int puzzle) => LevelService.GameName + string.Format(CultureInfo.InvariantCulture, ".Puzzle.Claimed.Last.Puzzle.{0}.{1}", pack, puzzle);

    public static string LastClaimed => LevelService.GameName + ".Puzzle.Claimed.Last.Puzzle";

    /// <summary>A stored or configured sequence: split at commas, trimmed, empty names dropped.</summary>
    public static List<string> SplitSequence(string? text) =>
        (text ?? "").Split(',').Select(n => n.Trim()).Where(n => n.Length > 0).ToList();
}

/// <summary>Creates the pack entities and, after each, its puzzle entities, in configuration order.</summary>
public sealed class InitializePuzzlesSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig || contexts.config.kestrow.PuzzlePacks is not { } packs) return;
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = contexts.game.CreateEntity();
            pack.AddPuzzlePack(i);
            pack.AddPuzzlePackData(packs[i]);
            for (var j = 0; j < packs[i].Puzzles.Length; j++)
            {
                var puzzle = contexts.game.CreateEntity();
                puzzle.AddPuzzleIndex(i, j);
                puzzle.AddPuzzleData(packs[i].Puzzles[j]);
            }
        }
    }
}

/// <summary>
/// A claimed piece of the puzzle the sequence names first consumes that entry. Only claims count: the states the
/// start-up load sets (in the same frame as initialisation) leave the sequence as stored.
/// </summary>
[FilterHas(nameof(GameMatcher.PuzzleData))]
public sealed class UpdateUnlockSequenceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private bool _loading = true;

    public void Initialize() => _loading = true;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_loading)
        {
            _loading = false;
            return;
        }
        if (!contexts.app.isGameReady || !contexts.game.hasPuzzleUnlockSequence) return;
        var sequence = contexts.game.puzzleUnlockSequence.Value;
        if (sequence.Count == 0) return;
        if (entities.Any(e => e.puzzleData.Value.Name == sequence[0])) sequence.RemoveAt(0);
        contexts.game.ReplacePuzzleUnlockSequence(sequence);
    }
}

/// <summary>Loads every puzzle's claimed pieces and stores each change; nine pieces complete a puzzle.</summary>
public sealed class PuzzleStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(PuzzleStateUserDataSystem));

    public void Initialize()
    {
        foreach (var puzzle in contexts.game.GetGroup(GameMatcher.PuzzleData).GetEntities())
        {
            if (!puzzle.hasPuzzleIndex) continue;
            var key = PuzzleKeys.State(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex);
            puzzle.ReplacePuzzleState(Read(key));
            if (puzzle.puzzleState.Value.Length >= PuzzleService.PiecesPerPuzzle) puzzle.isPuzzleCompleted = true;
        }
    }

    /// <summary>The stored pieces: distinct numbers 0..8; damaged text is logged and read as no piece, and stays stored until the next claim.</summary>
    public static int[] Read(string key)
    {
        var text = GamePreferences.Store.GetString(key, JSONHelper.ToJson(Array.Empty<int>()));
        try
        {
            return JSONHelper.FromJson<int>(text).Where(p => p is >= 0 and < PuzzleService.PiecesPerPuzzle).Distinct().ToArray();
        }
        catch (JsonException)
        {
            Logger.Warn($"The stored puzzle state '{key}' is not readable ('{text}'); it counts as no piece.");
            return [];
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override bool Filter(GameEntity entity) => entity.hasPuzzleState && entity.hasPuzzleData && entity.hasPuzzleIndex;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var puzzle in entities)
        {
            GamePreferences.Store.SetString(PuzzleKeys.State(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex), JSONHelper.ToJson(puzzle.puzzleState.Value));
            if (puzzle.puzzleState.Value.Length >= PuzzleService.PiecesPerPuzzle && !puzzle.isPuzzleCompleted) puzzle.isPuzzleCompleted = true;
        }
    }
}

/// <summary>Loads the remaining unlock sequence (the configured one when none is stored) and stores each change.</summary>
public sealed class PuzzleUnlockSequenceUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(PuzzleUnlockSequenceUserDataSystem));

    public void Initialize()
    {
        var configured = contexts.config.hasKestrowConfig ? contexts.config.kestrow.PuzzleUnlockSequence : "";
        var names = contexts.game.GetGroup(GameMatcher.PuzzleData).GetEntities().Select(p => p.puzzleData.Value.Name).ToHashSet();
        var sequence = PuzzleKeys.SplitSequence(GamePreferences.Store.GetString(PuzzleKeys.UnlockSequence, configured ?? ""));
        // A name of no puzzle would hold the sequence at its head for good: it is dropped, the rest keeps its order.
        var unknown = sequence.Where(n => !names.Contains(n)).Distinct().ToList();
        if (unknown.Count > 0)
        {
            // One line for them all: a damaged stored sequence may hold a hundred thousand names.
            var shown = string.Join("', '", unknown.Take(5).Select(n => LogText.Escaped(n, 40)));
            Logger.Warn($"The puzzle sequence names {unknown.Count} puzzle(s) that do not exist ('{shown}'{(unknown.Count > 5 ? ", …" : "")}); they are skipped.");
        }
        contexts.game.ReplacePuzzleUnlockSequence(sequence.Where(names.Contains).ToList());
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleUnlockSequence);

    protected override bool Filter(GameEntity entity) => entity.hasPuzzleUnlockSequence;

    protected override void Execute(List<GameEntity> entities) =>
        GamePreferences.Store.SetString(PuzzleKeys.UnlockSequence, string.Join(",", contexts.game.puzzleUnlockSequence.Value));
}

/// <summary>The completed-levels count when each puzzle got its first piece; −1 before that.</summary>
public sealed class FirstClaimedPuzzlePieceUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var puzzle in contexts.game.GetGroup(GameMatcher.PuzzleIndex).GetEntities())
            puzzle.ReplacePuzzlePackFirstClaimLevel(GamePreferences.Store.GetInt(PuzzleKeys.FirstClaim(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex), -1));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override bool Filter(GameEntity entity) => entity.hasPuzzleState && entity.hasPuzzleIndex;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var puzzle in entities)
        {
            if (puzzle.puzzleState.Value.Length == 0 || (puzzle.hasPuzzlePackFirstClaimLevel && puzzle.puzzlePackFirstClaimLevel.Level != -1)) continue;
            var level = LevelService.CompletedLevels;
            puzzle.ReplacePuzzlePackFirstClaimLevel(level);
            GamePreferences.Store.SetInt(PuzzleKeys.FirstClaim(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex), level);
        }
    }
}

/// <summary>The puzzle that got the last piece, stored as {"PackIndex":p,"PuzzleIndex":q}.</summary>
public sealed class LastClaimedPuzzleUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var text = GamePreferences.Store.GetString(PuzzleKeys.LastClaimed, "");
        PuzzleIndexData address;
        try
        {
            address = text.Length == 0 ? new PuzzleIndexData(0, 0) : JsonSerializer.Deserialize<PuzzleIndexData>(text) ?? new PuzzleIndexData(0, 0);
        }
        catch (JsonException)
        {
            address = new PuzzleIndexData(0, 0);
        }
        contexts.game.ReplaceLastClaimedPuzzle(address);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LastClaimedPuzzle);

    protected override bool Filter(GameEntity entity) => entity.hasLastClaimedPuzzle;

    protected override void Execute(List<GameEntity> entities) =>
        GamePreferences.Store.SetString(PuzzleKeys.LastClaimed, JsonSerializer.Serialize(contexts.game.lastClaimedPuzzle.Value));
}

/// <summary>
/// At each level start, and after every claim, prepares the piece the level end hands out: on levels start,
/// start + interval, … (1-based) while a piece is left.
/// </summary>
public sealed class PuzzlePieceAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.PuzzleState.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => contexts.config.hasKestrowConfig && contexts.config.kestrow.PuzzleFeatureEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var config = contexts.config.kestrow;
        var level = LevelService.CompletedLevels + 1;
        if (!level.IsInIntervalSequence(config.PieceCollectStart, config.PieceCollectStartInterval) || PuzzleService.Next(contexts) is not { } reward)
        {
            contexts.game.isPuzzlePieceReady = false;
            return;
        }
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle, reward.Piece);
        contexts.game.isPuzzlePieceReady = true;
    }
}

/// <summary>The "puzzle_unlock" report of a claimed piece; a one-frame <c>PuzzlePieceUnlockTracking</c> names its source.</summary>
public static class PuzzleTrackingExtension
{
    public static void TrackPuzzleUnlock(this ITracking tracking, Contexts contexts, string packName, string puzzleName, int totalPieces, int currentPieces, string unlockType, int totalLevels)
    {
        if (contexts.game.hasPuzzlePieceUnlockTracking) unlockType = contexts.game.puzzlePieceUnlockTracking.UnlockMethod;
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1} {2} {3} {4} {5} {6})", nameof(TrackPuzzleUnlock), packName, puzzleName, totalPieces, currentPieces, unlockType, totalLevels)),
            t => t.LogFirebaseEvent(1, "puzzle_unlock", [
                new Services.FirebaseSdk.Parameter("type", packName),
                new Services.FirebaseSdk.Parameter("name", puzzleName),
                new Services.FirebaseSdk.Parameter("puzzle_pieces", totalPieces),
                new Services.FirebaseSdk.Parameter("puzzle_collected", currentPieces),
                new Services.FirebaseSdk.Parameter("unlock_type", unlockType),
                new Services.FirebaseSdk.Parameter("total_levels", totalLevels)]));
    }
}
