/*
 * Makes one successful and one failed purchase in a window of each size and checks the layout at
 * every stop. WindowPictures does the checking: AssertInside measures the buttons under a root,
 * and Shot takes a picture of matching size. The purchases share one app, so the success popup is
 * closed before the store is switched to failing for the second.
 */
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The store's confirmation dialog and the purchase result popups drawn in windows of the smallest, the usual and the
/// largest sizes: every button lies inside the window and each picture shows a scene. Set KESTROW_TEST_SHOTS to a
/// folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "1")]
public class StoreWindowTests
{
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 960, 540 }, { 360, 640 }, { 1920, 1080 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_dialog_and_the_result_popups_fit_the_window(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-store-window-");
        try
        {
            // The app is created last and so disposed first, while the display it draws on is
            // still open.
            using (VirtualDisplay.Open())
            using (var app = AppHarness.Create(new AppHarnessOptions { InWindow = true, ScreenWidth = width, ScreenHeight = height }))
            {
                // The instance is asked for only after HasInstance, so the wait can begin before
                // the store exists.
                app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && IapService.HasInstance && IapService.Instance.IsInitialized,
                    1200, "the game and the store started");

                // The result is discarded, not waited for: the purchase needs the dialog answered,
                // and that takes frames which this test runs itself.
                _ = IapService.Instance.BuyProduct("NoAds", "main_menu");
                app.RunFrames(10);
                var dialog = app.Get<StoreDialog>();
                WindowPictures.AssertInside<Button>(app, dialog.SceneObject, width, height);
                WindowPictures.Shot(app, folder, "store-dialog", width, height);

                dialog.BuyButton.InvokeClick();
                IapSuccessView? success = null;
                app.RunUntil(() => (success = app.Find<IapSuccessView>()) is not null, 300, "the success popup");
                app.RunFrames(40);
                // The popups use the game's own button type and the dialog the platform's Button.
                // AssertInside requires at least one match, so naming the wrong type fails instead
                // of passing unchecked.
                WindowPictures.AssertInside<UiButtonBase>(app, success!.SceneObject, width, height);
                WindowPictures.Shot(app, folder, "purchase-success", width, height);
                success.OkButton!.InvokeButtonClick();
                app.RunFrames(40);

                // Set before the purchase begins; in this mode the failure popup arrives without
                // any click on the dialog.
                StoreSettings.CommandLineMode = StoreMode.Fail;
                _ = IapService.Instance.BuyProduct("MovesSmallPack", "shop");
                IapFailedView? failed = null;
                app.RunUntil(() => (failed = app.Find<IapFailedView>()) is not null, 300, "the failure popup");
                app.RunFrames(40);
                WindowPictures.AssertInside<UiButtonBase>(app, failed!.SceneObject, width, height);
                WindowPictures.Shot(app, folder, "purchase-failed", width, height);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
