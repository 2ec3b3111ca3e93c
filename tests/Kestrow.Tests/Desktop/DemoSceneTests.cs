/*
 * Boots the demo scene headlessly, taps its button once and checks that the click reaches both the
 * preferences store and the label on the canvas.
 */
using System.Numerics;
using Kestrow.Desktop;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Desktop;

public class DemoSceneTests
{
    [Fact]
    public void Clicking_the_button_counts_in_the_preferences_store_and_on_the_label()
    {
        var backend = new HeadlessBackend(540, 960);
        using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
        var ui = UiModule.For(host);
        var preferences = new InMemoryPreferences();
        // Starting from 4 rather than nothing shows that the stored count is carried on: one tap
        // must give 5, not 1.
        preferences.SetInt(DemoScene.ClickCountKey, 4);
        host.Boot(new DemoScene(preferences));
        host.RunFrames(1);

        var button = host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "DemoCanvas").Transform.Find("CountButton")!;
        var centre = button.SceneObject.RectTransform().ScreenRect.Center;
        // The rectangle measures Y from the bottom and the tap from the top, so the centre's Y is
        // subtracted from the screen height.
        backend.Tap(new Vector2(centre.X, backend.ScreenHeight - centre.Y));
        host.RunFrames(2);

        Assert.Equal(5, preferences.GetInt(DemoScene.ClickCountKey));
        Assert.True(preferences.SaveCount > 0);
        var labels = ui.Canvases.SelectMany(c => c.SceneObject.GetComponentsInChildren<Label>()).Select(l => l.Text);
        Assert.Contains("The button was clicked 5 times", labels);
    }
}
