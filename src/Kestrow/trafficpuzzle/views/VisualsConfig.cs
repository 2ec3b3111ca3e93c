namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The view templates of the board: each makes one kind of piece view; the views of one template share a pool.</summary>
public sealed class VisualsConfig
{
    public ViewTemplate Tile { get; init; } = new("TP-TileView", () => new TileView());
    public ViewTemplate Car { get; init; } = new("TP-CarView", () => new CarView());
    public ViewTemplate Obstacle { get; init; } = new("TP-ObstacleView", () => new ObstacleView());
    public ViewTemplate Helipad { get; init; } = new("TP-HelipadView", () => new HelipadView());
}

/// <summary>A view template: its name and how a fresh view is made from it.</summary>
public sealed class ViewTemplate(string name, Func<BoardPieceView> build) : IGenericView
{
    public string Name { get; } = name;

    public BoardPieceView Build() => build();

    public override string ToString() => Name;
}
