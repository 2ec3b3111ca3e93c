
/*
 * Holds the hex colours for values and variables in styled log text; the properties check the
 * editor skin on each read, so they follow a change of skin.
 */
namespace Vexmoor.Utils.Di.Logging;

public static class LoggingStyleConstants
{
    public const string ValueDark = "#CC84FD";
    public const string ValueLight = "#9F21F5";
    public const string VariableDark = "#75F791";
    public const string VariableLight = "#12D63C";

    public static string ValueColor => VexmoorUtilsApplication.IsUsingEditorProSkin ? ValueDark : ValueLight;
    public static string VariableColor => VexmoorUtilsApplication.IsUsingEditorProSkin ? VariableDark : VariableLight;
}
