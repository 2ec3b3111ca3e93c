/// <summary>The puzzle popup.</summary>
public sealed class PuzzlePopupView : ModalUiPopup
{
    public const string TemplateName = "PuzzlePopup";
}
