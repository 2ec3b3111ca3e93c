using System.Numerics;
using Platform.Mathematics;

namespace Kestrow.Puzzle.Grid.Model;

/// <summary>
/// Corner and centre reads of an integer rectangle. The grid's rectangles are inclusive: max is the last
/// occupied cell, so a single cell has size 0 and its centre is the cell itself.
/// </summary>
public static class RectIntExtensions
{
    extension(RectInt rect)
    {
        public int xMin => rect.x;

        public int yMin => rect.y;

        public int xMax => rect.x + rect.width;

        public int yMax => rect.y + rect.height;

        public Vector2Int min => new(rect.x, rect.y);

        public Vector2Int max => new(rect.x + rect.width, rect.y + rect.height);

        public Vector2 center => new(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
    }

    public static RectInt FromMinMax(Vector2Int min, Vector2Int max) => new(min.x, min.y, max.x - min.x, max.y - min.y);

    /// <summary>Overlap that counts touching edges: apart only when one lies wholly beyond the other's edge on an axis.</summary>
    public static bool OverlapsWithContacts(this RectInt me, RectInt other) =>
        !(other.x + other.width < me.x || me.x + me.width < other.x || other.y + other.height < me.y || me.y + me.height < other.y);
}
