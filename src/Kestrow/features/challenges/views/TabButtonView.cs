/*
 * Builds a tab out of two overlaid faces and shows one at a time by switching their objects on and
 * off. A tap changes nothing here: it goes to the owning group, which calls back into Select on
 * the new tab and Deselect on the others. Create wires all of this and leaves the tab unselected.
 */
using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>One difficulty tab: its selected and unselected faces, and a badge that nothing lights.</summary>
public sealed class TabButtonView : SceneComponent, IPointerClickHandler
{
    public TabGroupView? TabGroup;
    public SceneObject? ActiveGroup;
    public SceneObject? DeactiveGroup;
    public SceneObject? Notification;
    public int Index;

    /// <summary>
    /// Read from the selected face itself, so there is no separate flag to keep in step; without
    /// that face it is false.
    /// </summary>
    public bool IsSelected => ActiveGroup?.ActiveSelf == true;

    /// <summary>
    /// The group also handles a tap on the tab already selected, and sets the difficulty again.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => TabGroup?.OnTabSelected(this);

    public void Select()
    {
        DeactiveGroup?.SetActive(false);
        ActiveGroup?.SetActive(true);
    }

    public void Deselect()
    {
        ActiveGroup?.SetActive(false);
        DeactiveGroup?.SetActive(true);
    }

    public static TabButtonView Create(Transform parent, TabGroupView group, int index, string key, Vector2 size, Vector2 position)
    {
        var root = UiKit.Node(parent, index == 0 ? "NormalTab" : "HardTab", new Vector2(0.5f, 0.5f), size, position);
        root.AddComponent<EmptyGraphicUi>();
        var tab = root.AddComponent<TabButtonView>();
        tab.TabGroup = group;
        tab.Index = index;
        tab.ActiveGroup = Face(root.Transform, "Active", size, UiPalette.Accent, Color.White, key, UiPalette.ButtonShadow);
        tab.DeactiveGroup = Face(root.Transform, "Deactive", size, UiPalette.Card, UiPalette.Ink, key, null);
        tab.Notification = UiKit.Image(root.Transform, "Notification", new Vector2(1, 1), new Vector2(40, 40), new Vector2(-16, -12), UiPalette.Coral, 20).SceneObject;
        tab.Notification.SetActive(false);
        // Both faces are created over each other, so one has to be hidden before the group makes
        // its choice.
        tab.Deselect();
        return tab;
    }

    private static SceneObject Face(Transform parent, string name, Vector2 size, Color face, Color ink, string key, Color? shadow)
    {
        var group = UiKit.Node(parent, name, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        // Added before the face so that it lies beneath it, showing as an edge 8 units lower.
        if (shadow is { } lip) UiKit.Image(group.Transform, "Shadow", new Vector2(0.5f, 0.5f), size, new Vector2(0, -8), lip, size.Y * 0.4f);
        UiKit.Image(group.Transform, "Face", new Vector2(0.5f, 0.5f), size, Vector2.Zero, face, size.Y * 0.4f);
        var label = UiKit.FixedLabel(group.Transform, "Label", new Vector2(0.5f, 0.5f), size - new Vector2(48, 24), Vector2.Zero, key, null, Label.BoldFont, 44, ink);
        // Taps are meant for the empty graphic on the tab's root, not for the text.
        label.SceneObject.GetComponent<Label>()!.RaycastTarget = false;
        return group;
    }
}
