namespace Kestrow.Views.Ui;

/// <summary>The data source of a recycling list over a fixed array of entities.</summary>
public sealed class LoopScrollArrayEntitySource
{
    private readonly GameEntity[] _entities;

    public LoopScrollArrayEntitySource(GameEntity[] entities)
    {
        _entities = entities;
    }

    public int Count => _entities.Length;

    public GameEntity this[int index] => _entities[index];

    public void ProvideData(ICell cell, int index) => cell.Setup(Contexts.sharedInstance, _entities[index]);
}
