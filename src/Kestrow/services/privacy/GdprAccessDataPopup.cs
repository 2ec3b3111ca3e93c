using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>Asks what data is held about the player. No access request exists yet, so sending does nothing.</summary>
public sealed class GdprAccessDataPopup : GdprDataRequestPopup
{
    protected override void Send(UiButtonBase button)
    {
    }
}
