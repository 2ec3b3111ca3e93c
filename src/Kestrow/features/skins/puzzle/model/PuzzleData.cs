using Kestrow.Views.AssetCatalog;

namespace Quillbrook.Model;

/// <summary>One picture puzzle of a pack: its name (the unlock-sequence key), jigsaw cut variant and pictures.</summary>
public sealed class PuzzleData
{
    public string Name = "";
    public int PatternId;

    /// <summary>The finished picture, shown once the puzzle is complete.</summary>
    public AssetReference? IconReference;

    /// <summary>The outline shown under the pieces while the puzzle is incomplete.</summary>
    public AssetReference? PatternReference;

    /// <summary>One picture per piece, in piece-index order.</summary>
    public AssetReference[] PieceReferences = [];
}
