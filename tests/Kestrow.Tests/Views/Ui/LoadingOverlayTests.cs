/*
 * Boots the app through the harness, raises and lowers the async loading flag by hand, and checks
 * how the overlay answers the back key and when its close button shows. Waits are stepped with
 * RunFrames and RunSeconds, so their lengths decide which stage of the overlay is seen: the button
 * is still hidden after 6.5 seconds and showing by 8.5.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Loading;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Views.Ui;

public class LoadingOverlayTests
{
    [Fact]
    public void The_overlay_swallows_the_back_key_and_goes_with_its_flag_before_its_cancel_button_ever_shows()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(5);
        app.Contexts.game.CreateGameScreen(SettingsScreenView.TemplateName, false);
        app.RunSeconds(1);

        app.Contexts.app.isAsyncLoading = true;
        app.Contexts.app.asyncLoadingEntity.isCancelable = true;
        app.RunFrames(2);
        var overlay = app.Get<AsyncLoadingView>();
        // The last step shows that this press closes the settings screen once the overlay is gone,
        // so finding the screen here means the overlay took the key.
        app.PressBack();
        app.RunSeconds(3);
        Assert.NotNull(app.Find<SettingsScreenView>());
        Assert.False(overlay.CloseButton!.SceneObject.ActiveSelf);

        app.Contexts.app.isAsyncLoading = false;
        // With the three seconds before, this runs past the seven-second mark, so a button timer
        // that outlived the flag would show here.
        app.RunSeconds(6);
        Assert.False(overlay.SceneObject.ActiveSelf);
        Assert.False(overlay.CloseButton.SceneObject.ActiveSelf);

        app.PressBack();
        app.RunSeconds(1);
        Assert.Null(app.Find<SettingsScreenView>());
    }

    [Fact]
    public void A_cancellable_wait_offers_its_close_button_after_seven_seconds_and_the_button_lowers_the_flag()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(5);
        app.Contexts.app.isAsyncLoading = true;
        app.Contexts.app.asyncLoadingEntity.isCancelable = true;
        app.RunSeconds(6.5f);
        var overlay = app.Get<AsyncLoadingView>();
        Assert.False(overlay.CloseButton!.SceneObject.ActiveSelf);

        app.RunSeconds(2);
        Assert.True(overlay.CloseButton.SceneObject.ActiveSelf);
        app.Tap(overlay.CloseButton);

        Assert.False(app.Contexts.app.isAsyncLoading);
    }
}
