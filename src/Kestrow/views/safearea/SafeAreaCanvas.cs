using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.SafeArea;

/// <summary>
/// Grows the canvas's reference resolution to the required size and gives each inset spacer that the template holds
/// the inset's height in canvas units as its preferred height.
/// </summary>
public sealed class SafeAreaCanvas : AbstractSafeArea
{
    public LayoutElement? Top;
    public LayoutElement? Bottom;
    public LayoutElement? Left;
    public LayoutElement? Right;

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        if (_contexts is { } contexts && contexts.app.hasSafeAreaFactor && SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.ReferenceResolution = contexts.app.safeAreaFactor.RequiredCanvasSize;
        SetHeight(Top, top);
        SetHeight(Bottom, bottom);
        SetHeight(Left, left);
        SetHeight(Right, right);
    }

    private static void SetHeight(LayoutElement? spacer, int inset)
    {
        if (spacer is not null) spacer.PreferredHeight = SafeAreaUtil.CalculatePhysicalHeight(inset);
    }
}
