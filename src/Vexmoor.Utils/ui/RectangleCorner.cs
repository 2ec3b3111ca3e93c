
namespace Vexmoor.Utils.Ui;

/// <summary>The corners of a rectangle; y grows upward, so the upper corners have the larger y.</summary>
public enum RectangleCorner
{
    UpperLeft = 0,
    UpperRight = 1,
    LowerLeft = 2,
    LowerRight = 3,
}
