using Platform.Scene;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The wall's pieces not shown at present, by template, under a hidden holder of their own: a piece a cell gives up
/// (a new environment, a cell of another kind in the next level) is taken again before a new one is built.
/// </summary>
public sealed class WallPieces(Transform holder)
{
    private readonly Dictionary<string, Stack<SceneObject>> _free = new(StringComparer.Ordinal);

    public void Give(string key, SceneObject piece)
    {
        if (!_free.TryGetValue(key, out var stack)) _free[key] = stack = new Stack<SceneObject>();
        piece.Transform.SetParent(holder, worldPositionStays: false);
        stack.Push(piece);
    }

    /// <summary>A kept piece of <paramref name="key"/> placed under <paramref name="parent"/>, or none.</summary>
    public SceneObject? Take(string key, Transform parent)
    {
        if (!_free.TryGetValue(key, out var stack)) return null;
        while (stack.Count > 0)
        {
            var piece = stack.Pop();
            if (piece.IsDestroyed) continue;
            piece.Transform.SetParent(parent, worldPositionStays: false);
            return piece;
        }
        return null;
    }
}
