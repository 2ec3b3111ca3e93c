
/*
 * Keeps each template name in one constant, so that the registration in DrawModeTemplateBuilders
 * and the code that opens a popup by name use the same string.
 */
namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>The template names of the draw mode's views.</summary>
public static class DrawModeTemplates
{
    public const string GameUi = "DrawGameUi";
    public const string Arena = ParkingLotView.TemplateName;
    public const string CompletePopup = "DrawGameCompletePopup";
    public const string FailPopup = "DrawGameFailPopup";
    public const string FinishedPopup = "DrawModeFinishedPopup";
    public const string SoonPopup = "DrawModeSoonPopup";
    public const string TomorrowPopup = "DrawModeTomorrowPopup";
}
