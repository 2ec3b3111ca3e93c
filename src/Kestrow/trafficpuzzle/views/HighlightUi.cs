using Kestrow;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The highlight overlay: at most one shows; a new one first removes the shown ones.</summary>
public static class HighlightUi
{
    public static readonly UiViewTemplate Template = new("TP-HighlightUi", HighlightUiView.CreateTemplate);

    public static HighlightUiView Add(Contexts contexts, SceneObject target)
    {
        Remove(contexts);
        var view = OverlayCanvases.Take<HighlightUiView>(contexts, Template);
        view.Show(target);
        return view;
    }

    public static void Remove(Contexts contexts)
    {
        foreach (var view in OverlayCanvases.Shown<HighlightUiView>(contexts)) view.HideAndDestroy();
    }
}
