using Kestrow.Views.Core;

namespace Kestrow.Puzzle.Views;

/// <summary>The view of the level entity: the lot's light and the world around it; it shows nothing that changes.</summary>
public sealed class LevelView : EngineView
{
}
