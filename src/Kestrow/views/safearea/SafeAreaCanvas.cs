using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.SafeArea;

/// <summary>Grows the canvas's reference resolution to the required size and sizes the inset spacers.</summary>
public sealed class SafeAreaCanvas : AbstractSafeArea
{
    public RectTransform? Top;
    public RectTransform? Bottom;
    public RectTransform? Left;
    public RectTransform? Right;

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        if (_contexts is { } contexts && contexts.app.hasSafeAreaFactor && SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.ReferenceResolution = contexts.app.safeAreaFactor.RequiredCanvasSize;
        SetHeight(Top, top);
        SetHeight(Bottom, bottom);
        SetHeight(Left, left);
        SetHeight(Right, right);
    }

    private static void SetHeight(RectTransform? spacer, int inset)
    {
        if (spacer is null) return;
        spacer.SizeDelta = spacer.SizeDelta with { Y = SafeAreaUtil.CalculatePhysicalHeight(inset) };
    }
}
