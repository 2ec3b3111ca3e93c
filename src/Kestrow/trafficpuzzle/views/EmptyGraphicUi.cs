using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// A UI graphic that draws nothing: it gives a tap area to an object that shows no picture of its own (a tab's whole
/// face, a panel tapped anywhere).
/// </summary>
public sealed class EmptyGraphicUi : Graphic
{
    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
    }
}
