/*
 * Gives the modal puzzle popup its own type and keeps its template name as a constant.
 */
using Platform.Scene;

/// <summary>The puzzle popup.</summary>
public sealed class PuzzlePopupView : ModalUiPopup
{
    public const string TemplateName = "PuzzlePopup";
}

public static class PuzzleTemplates
{
    public static void Register(TemplateRegistry templates)
    {
    }
}
