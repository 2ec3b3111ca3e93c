using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Views.Menus;

/// <summary>
/// Presses whose feature this build lacks, or that the player has not reached yet, say what happened in a notice,
/// which OK or the back key closes.
/// </summary>
public class NoticeTests
{
    [Theory]
    [InlineData("Island tab", "Almost there", "Your island opens at level 5. Keep clearing lots to get there!")]
    public void A_press_on_a_feature_this_build_lacks_opens_a_notice_saying_so(string press, string title, string description)
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        app.Tap(app.Get<MenuBarView>().Buttons[(int)(press == "Skins tab" ? MenuBarTab.Collection : MenuBarTab.Idle)]!);
        app.RunSeconds(0.5f);

        var notice = app.Get<GenericPopupView>();
        Assert.Equal((title, description, "OK"), (notice._titleText!.Text, notice._descriptionText!.Text, notice._confirmButtonText!.Text));
        Assert.Equal((int)MenuBarTab.Empty, app.Contexts.game.menuBarActive.Tab);

        app.Tap(notice._confirmButton!);
        app.RunSeconds(0.5f);
        Assert.Null(app.Find<GenericPopupView>());
    }
}
