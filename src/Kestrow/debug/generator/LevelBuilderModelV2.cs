using Kestrow.App.Randomness;
using Platform.Mathematics;

namespace Kestrow.Debug.Generator;

/// <summary>
/// The second layout model, which the tool does not use: a shape fits wherever its cells do (no lane test), and the
/// way of its exit lane is drawn when it is inserted; it logs the shift odds before placing. Otherwise as
/// <see cref="LevelBuilderModel"/>, whose code it runs.
/// </summary>
public sealed class LevelBuilderModelV2(IReadOnlyList<LevelShape> possibleShapes)
{
    private readonly LevelBuilderModel _model = new(possibleShapes, directionAtInsertion: true);

    public IReadOnlyList<LevelShape> PossibleShapes => _model.PossibleShapes;

    /// <summary>A fresh layout of <paramref name="levelSize"/> cells, indexed [x, y].</summary>
    public int[,] BuildLevel(Vector2Int levelSize, int padding, int shapeCountMin, int shapeCountMax, int shapeVariety,
        float chanceToRotate, float chanceToShift, IRandomService random) =>
        _model.BuildLevel(levelSize, padding, shapeCountMin, shapeCountMax, shapeVariety, chanceToRotate, chanceToShift, random);
}
