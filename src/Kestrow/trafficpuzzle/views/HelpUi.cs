using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The help bubble: at most one shows; a new one first closes the shown ones.</summary>
public static class HelpUi
{
    public static readonly UiViewTemplate Template = new("TP-HelpUi", HelpUiView.CreateTemplate);

    public static HelpUiView Create(Contexts contexts)
    {
        Destroy(contexts);
        return OverlayCanvases.Take<HelpUiView>(contexts, Template);
    }

    public static void Destroy(Contexts contexts)
    {
        foreach (var view in OverlayCanvases.Shown<HelpUiView>(contexts)) view.HideAndDestroy();
    }
}
