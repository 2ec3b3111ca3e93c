namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle screen's way out: lets go of the selected area and the camera target, then asks for the world to close.
/// Its animations play when shown only by their own setting, and stop after 5 seconds.
/// </summary>
public sealed class IdleWorldCloseButton : IdleWorldAttentionButton
{
    protected override bool PlaysWhenShown => false;

    protected override void OnClick(Contexts contexts) => Close(contexts);

    public static void Close(Contexts contexts) => IdleUiView.Close(contexts);
}
