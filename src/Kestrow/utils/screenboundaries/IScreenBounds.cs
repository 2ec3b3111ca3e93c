using Platform.Mathematics;
using Platform.UI;

namespace Vexmoor.Utils.ScreenBoundaries;

/// <summary>Where a UI rectangle lies on the screen and in the world, and its proportions.</summary>
public interface IScreenBounds
{
    RectF CalculateScreenSpaceRect();
    Bounds CalculateWorldSpaceBounds();
    Bounds CalculateWorldSpaceBounds(float cameraDistance);
    float GetVerticalAspectRatio();
    float GetHorizontalAspectRatio();
    float GetAspectRatioDifferenceFromCamera();
}
