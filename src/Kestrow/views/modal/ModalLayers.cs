using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Views.Modal;

/// <summary>
/// Keeps a canvas's modal views in their categories' layers: screens (and the canvas's other views) under popups,
/// popups under modal popups, whatever order they were opened in. A screen opened while a popup is up (a tab pressed,
/// a flow that opens its menu first) lies under that popup, so the popup stays seen and pressable.
/// </summary>
public static class ModalLayers
{
    /// <summary>Moves <paramref name="view"/> just below the first sibling of a higher layer, or to the top when there is none.</summary>
    public static void Place(SceneObject view, ModalCategory category)
    {
        if (view.Transform.Parent is not { } parent) return;
        var layer = (int)category;
        var own = view.Transform.SiblingIndex;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).SceneObject;
            if (sibling == view || LayerOf(sibling) <= layer) continue;
            view.Transform.SetSiblingIndex(own < i ? i - 1 : i);
            return;
        }
        view.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// The layer a canvas child draws in: a modal view's category, a dimmer's category (it lies just under its top
    /// popup), and the screens' layer for every other view.
    /// </summary>
    private static int LayerOf(SceneObject sibling)
    {
        if (sibling.GetComponent<UiPopupBackground>() is { } dimmer) return (int)dimmer.Category;
        return sibling.GetComponent<ModalEngineView>()?.LinkedEntity is { hasModalCategory: true } entity
            ? (int)entity.modalCategory.Value
            : (int)ModalCategory.Screen;
    }
}
