using Kestrow.Views.AssetCatalog;

namespace Kestrow.Puzzle.Views;

/// <summary>One entry of a wall style table: the style id and its fence piece.</summary>
public sealed record WallPair(string wallId, AssetReference wallReference);
