using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>The bottom bar's button pressed by hand, as the event system sends the pointer, in the shipped default theme.</summary>
public class BottomUiButtonTests
{
    private sealed class Driver : BottomUiButton;

    [Theory]
    [InlineData(true, true, 0.75f, 1, 1)]    // pressed look and sound, then the click
    [InlineData(false, true, 1f, 0, 0)]      // nobody listens: no pressed look, no sound
    [InlineData(true, false, 0.45f, 0, 0)]   // disabled: the disabled look stays, the press is ignored
    public void A_press_dims_and_sounds_only_a_listened_to_enabled_button(bool listened, bool enabled, float pressedAlpha, int sounds, int clicks)
    {
        using var ui = new UiWorld();
        var obj = UiKit.Node(ui.Root, "Hint", new Vector2(0.5f, 0), new Vector2(380, 160));
        var group = obj.AddComponent<CanvasGroup>();
        var frame = UiKit.Image(obj.Transform, "Frame", new Vector2(0.5f, 0.5f), new Vector2(380, 160), Vector2.Zero, Color.Black);
        var icon = UiKit.Image(obj.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(84, 84), Vector2.Zero, Color.Black);
        var button = obj.AddComponent<UiBottomUiButton>();
        (button.Frame, button.Icon, button.CanvasGroup) = (frame, icon, group);
        button.Refresh();
        var driver = button.SceneObject.AddComponent<Driver>();
        driver.Button = button;
        var count = 0;
        if (listened) button.AddClickListener(_ => count++);
        driver.SetEnabled(enabled);
        Assert.Equal(enabled ? 1f : 0.45f, button.CanvasGroup!.Alpha);
        Assert.Equal(enabled, button.IsInteractable);

        var pointer = new PointerEventData();
        ((IPointerDownHandler)button).OnPointerDown(pointer);
        Assert.Equal(pressedAlpha, button.CanvasGroup.Alpha);
        Assert.Equal(sounds, ui.Sounds.Length);
        ((IPointerUpHandler)button).OnPointerUp(pointer);
        ((IPointerClickHandler)button).OnPointerClick(pointer);
        Assert.Equal(enabled ? 1f : 0.45f, button.CanvasGroup.Alpha);
        Assert.Equal(clicks, count);
        Assert.Equal(ui.Theme.BottomUiButton.IconColor, button.Icon!.Color);
    }
}
