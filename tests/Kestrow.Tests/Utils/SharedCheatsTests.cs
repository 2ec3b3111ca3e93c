/*
 * Boots the game and checks that each run of the no-internet cheat returns a distinct object, and
 * that the popup view exists two seconds after the cheat also runs through its container.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.Ui;
using Vexmoor.Utils.Cheats;

namespace Kestrow.Tests.Utils;

public sealed class SharedCheatsTests
{
    [Fact]
    public void The_no_internet_cheat_shows_the_popup_and_asks_for_a_new_screen_at_every_call()
    {
        using var app = AppHarness.Boot();
        var cheats = new InternetCheatsContainer(new ShowNoInternetPopupCheatUseCase());
        var first = new ShowNoInternetPopupCheatUseCase().Execute();
        var second = new ShowNoInternetPopupCheatUseCase().Execute();
        Assert.NotSame(first, second);
        cheats.ShowNoInternetPopup();
        app.RunSeconds(2);
        Assert.NotNull(app.Get<NoInternetPopupView>());
        Assert.Equal("99. Internet", InternetCheatsContainer.Category);
    }
}
