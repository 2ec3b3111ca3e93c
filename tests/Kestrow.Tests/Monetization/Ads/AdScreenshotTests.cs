/*
 * Boots the app with the mediation ad provider in a real window on a virtual display and checks
 * the drawn pixels. One test goes through two states in order: a rewarded video on screen, then
 * the no-video popup opened after that video has closed. Shot saves each state as a PNG in a
 * temporary folder and reads it back, and Channels splits single pixels into colours. The pixel
 * checks run after the host has shut down, on images already in memory.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Popups.Views;
using Kestrow.Tests.Harness;
using Platform.Core;
using Platform.UI;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The mediation network's ads and the no-video popup, drawn in the real window.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "2")]
public class AdScreenshotTests
{
    [WindowFact]
    public void The_mediation_video_banner_and_the_no_video_popup_are_drawn_in_the_window()
    {
        // Holds the app's data as well as the screenshots. The using declarations sit inside the
        // try block, so the harness is disposed before the finally block deletes this folder.
        var folder = Directory.CreateTempSubdirectory("kestrow-ad-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
                AdsProvider = AdProviderKind.Mediation,
            });
            var (contexts, host, backend) = (harness.Contexts, harness.Host, harness.PlatformBackend);
            // The mediation network loads and answers from the thread pool, as a real one does from threads of its own.
            harness.RunUntilAnswered(() => contexts.app.isGameReady && contexts.app.isRewardedVideoAvailable, "the game and a loaded video", TimeSpan.FromSeconds(60));
            var screen = host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<DebugAdScreen>()).Single(s => s is not null)!;
            Assert.True(screen.IsShowingBanner, "no mediation banner");

            AdService.Instance.ShowRewardedVideo(new AdCallParameters("level", "level_hint"), null, null);
            harness.RunUntilAnswered(() => screen.IsShowingAd, "the video on screen", TimeSpan.FromSeconds(60));
            host.RunFrames(5);
            var video = Shot(backend, folder, "mediation-video.png");
            harness.RunUntilAnswered(() => !screen.IsShowingAd, "the video closed", TimeSpan.FromSeconds(60));

            var popup = NoAdsAvailablePopupView.Open(contexts)!;
            host.RunFrames(60);
            var noVideo = Shot(backend, folder, "no-video.png");
            // The button's position is read before Shutdown, while the popup still belongs to a
            // running scene; only the panel check below needs it.
            var title = ((NoAdsAvailablePopupView)popup.view.Value).OkButton!.SceneObject.RectTransform().ScreenRect.Center;
            host.Shutdown();

            // The video fills the window with its dark backdrop; the banner's white test ad sits at the bottom of the game.
            var backdrop = Channels(video[20, video.Height / 2]);
            Assert.True(backdrop.R < 40 && backdrop.G < 40 && backdrop.B < 60, $"no video backdrop: {backdrop}");
            noVideo.AssertShowsAScene("the no-video popup", maxShareOfOneColour: 0.6, minColours: 200);
            // Screen y counts up from the bottom and image rows count down from the top, hence the
            // subtraction. The sample lies 200 pixels left of the centre, so column 70 in an image
            // 540 wide, level with the button.
            var panel = Channels(noVideo[noVideo.Width / 2 - 200, noVideo.Height - (int)title.Y]);
            Assert.True(panel.R > 200 && panel.G > 200 && panel.B > 200, $"no popup panel beside its button at {title}: {panel}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static PngImage Shot(IPlatformBackend backend, DirectoryInfo folder, string name)
    {
        var path = Path.Combine(folder.FullName, name);
        Assert.True(backend.TakeScreenshot(path), $"no screenshot {name}");
        return PngImage.Read(path);
    }

    /// <summary>
    /// Red is the highest byte and the lowest byte is dropped: 0x102030FF gives (16, 32, 48).
    /// </summary>
    private static (int R, int G, int B) Channels(uint rgba) => ((int)(rgba >> 24), (int)((rgba >> 16) & 0xFF), (int)((rgba >> 8) & 0xFF));
}
