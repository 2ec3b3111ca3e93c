/*
 * Opens the no-internet popup in a booted app with a completion source, and checks that the source
 * completes with true after the OK button is tapped and that the popup is then gone.
 */
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Views.Ui;

public sealed class NoInternetPopupTests
{
    [Fact]
    public async Task The_popup_waits_for_the_player_s_ok_and_then_answers_the_prewarm()
    {
        using var app = AppHarness.Boot();
        var answered = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);

        NoInternetPopup.Open(app.Contexts, answered);
        app.RunSeconds(2);
        var popup = app.Get<NoInternetPopupView>();
        // Two seconds have passed here, so an answer that came without a tap would already show.
        Assert.False(answered.Task.IsCompleted);

        app.Tap(popup.OkButton!);
        app.RunSeconds(1);

        Assert.Equal(TaskStatus.RanToCompletion, answered.Task.Status);
        Assert.True(await answered.Task);
        Assert.Null(app.Find<NoInternetPopupView>());
    }
}
