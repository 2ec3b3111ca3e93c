using System.Text.Json;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle;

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
