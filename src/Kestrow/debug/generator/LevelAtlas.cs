using Platform.Mathematics;
using Color = Platform.UI.Color;

namespace Kestrow.Debug.Generator;

/// <summary>
/// The level atlas: a picture cut into slots of one level each, filled from the top-left row by row. Slot n is at
/// column n mod cols and row n div cols counted from the top.
/// </summary>
public sealed class LevelAtlas
{
    public LevelAtlas(Vector2Int levelSize, Vector2Int resolution)
    {
        LevelSize = levelSize;
        Picture = new LevelPicture(resolution.x, resolution.y);
        LevelNumber = FindFirstEmptyLevel();
    }

    public LevelAtlas(Vector2Int levelSize, LevelPicture picture)
    {
        LevelSize = levelSize;
        Picture = picture;
        LevelNumber = FindFirstEmptyLevel();
    }

    public Vector2Int LevelSize { get; }

    public LevelPicture Picture { get; }

    /// <summary>The slot the next kept level goes to.</summary>
    public int LevelNumber { get; private set; }

    public int Columns => LevelSize.x > 0 ? Picture.Width / LevelSize.x : 0;

    public int Rows => LevelSize.y > 0 ? Picture.Height / LevelSize.y : 0;

    public int SlotCount => Columns * Rows;

    public bool IsFull => LevelNumber >= SlotCount;

    /// <summary>Copies a level picture into the next slot; false (and nothing written) when every slot is taken.</summary>
    public bool WriteTexture(LevelPicture level)
    {
        if (IsFull || LevelSize.x <= 0) return false;
        var origin = Origin(LevelNumber);
        for (var i = 0; i < Math.Min(LevelSize.x, level.Width); i++)
            for (var j = 0; j < Math.Min(LevelSize.y, level.Height); j++) Picture[origin.x + i, origin.y + j] = level[i, j];
        LevelNumber++;
        return true;
    }

    /// <summary>The first slot whose pixels are all black, or the slot count when none is.</summary>
    public int FindFirstEmptyLevel()
    {
        if (SlotCount < 1) return 0;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var origin = Origin(slot);
            var empty = true;
            for (var i = 0; i < LevelSize.x && empty; i++)
                for (var j = 0; j < LevelSize.y && empty; j++) empty = AreEqual(Picture[origin.x + i, origin.y + j], Color.Black);
            if (empty) return slot;
        }
        return SlotCount;
    }

    /// <summary>Colours match when red, green and blue each differ by less than 0.1; alpha does not count.</summary>
    public static bool AreEqual(Color a, Color b) =>
        Math.Abs(a.R - b.R) < 0.1f && Math.Abs(a.G - b.G) < 0.1f && Math.Abs(a.B - b.B) < 0.1f;

    private Vector2Int Origin(int slot)
    {
        var column = slot % Columns;
        var row = slot / Columns;
        return new Vector2Int(LevelSize.x * column, LevelSize.y * (Rows - 1 - row));
    }
}
