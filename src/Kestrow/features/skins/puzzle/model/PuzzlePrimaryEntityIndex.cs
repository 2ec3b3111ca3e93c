using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Puzzle entities by pack index × 65536 + puzzle index; entities marked destroyed are left out.</summary>
public sealed class PuzzlePrimaryEntityIndex : PrimaryEntityIndex<GameEntity, int>
{
    public PuzzlePrimaryEntityIndex(GameContext context)
        : base(
            Contexts.PuzzlePrimaryEntityIndex,
            context.GetGroup(GameMatcher.AllOf(GameMatcher.PuzzleIndex).NoneOf(GameMatcher.Destroyed)),
            GetKey)
    {
    }

    public GameEntity? GetEntityWithPuzzleIndex(int packIndex, int puzzleIndex) => GetEntity(Key(packIndex, puzzleIndex));

    private static int Key(int packIndex, int puzzleIndex) => PuzzleService.GetKey(packIndex, puzzleIndex);

    public static int GetKey(int packIndex, int puzzleIndex) => PuzzleService.GetKey(packIndex, puzzleIndex);

    // The entity leaves the group also when it is marked destroyed; the handed component is then not its address.
    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var index = component as PuzzleIndexComponent ?? entity.puzzleIndex;
        return Key(index.PackIndex, index.PuzzleIndex);
    }
}
