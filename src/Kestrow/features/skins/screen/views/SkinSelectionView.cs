/*
 * Switches a skin cell's scene objects between locked, unlocked and selected, and shows or hides
 * its "new" marker. The three state methods all go through Set, each passing one true flag, so
 * showing one state hides the other two. Parts left null are skipped.
 */
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The look of a skin cell: its three states (locked, owned, selected), the "new" marker and the icon.</summary>
public sealed class SkinSelectionView : SceneComponent
{
    /// <summary>
    /// Cells may replace this array to add their own locked-only objects, as the coin-shop cell
    /// does with its price label.
    /// </summary>
    public SceneObject[] LockedElements = [];
    public SceneObject? SelectedConfiguration;
    public SceneObject? UnlockedConfiguration;
    public UiAnimation[] Animations = [];
    public SceneObject? NewMarker;

    /// <summary>Shown until the icon has loaded.</summary>
    public SpinningLoadingIconView? loadingIcon;
    public UiImage? Icon;
    public UiLabel? NameLabel;

    public void SetLockedState() => Set(selected: false, unlocked: false, locked: true);

    public void SetUnlockedState() => Set(selected: false, unlocked: true, locked: false);

    public void SetSelectedState() => Set(selected: true, unlocked: false, locked: false);

    public bool IsNewMarkerShown => NewMarker?.ActiveSelf == true;

    public void ShowNewMarker(bool show)
    {
        NewMarker?.SetActive(show);
        // The animations run with the marker, even in a cell that has none.
        Animations.Toggle(show);
    }

    private void Set(bool selected, bool unlocked, bool locked)
    {
        SelectedConfiguration?.SetActive(selected);
        UnlockedConfiguration?.SetActive(unlocked);
        foreach (var element in LockedElements) element.SetActive(locked);
    }
}
