using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// Marks the button that moves its popup on: continue, retry, confirm, OK. It is what a player presses who just wants
/// to go on, so whatever drives the game without knowing each popup (the test harness, a demo run) presses the marked
/// button in place of asking which popup is open.
/// </summary>
public sealed class PrimaryAction : SceneMarker<PrimaryAction>
{

    /// <summary>The marked button under <paramref name="root"/> that can be pressed now, if any.</summary>
    public static UiButtonBase? Find(SceneObject root)
    {
        foreach (var marker in root.GetComponentsInChildren<PrimaryAction>())
        {
            if (marker.SceneObject.GetComponent<UiButtonBase>() is { RespondsToInteraction: true } button) return button;
        }
        return null;
    }
}
