namespace Kestrow.Views.Ui;

/// <summary>A cell of a recycling list filled from an entity.</summary>
public interface ICell
{
    void Setup(Contexts contexts, GameEntity entity);
}
