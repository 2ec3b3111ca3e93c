
/*
 * Wraps a one-placeholder pattern and shares three common ones; the pattern isn't checked here, so
 * a malformed one fails only when formatted.
 */
namespace Vexmoor.Utils.Localization;

public sealed class StaticText1(string text) : IStaticText1
{
    public static readonly IStaticText1 JustTheElement = new StaticText1("{0}");
    public static readonly IStaticText1 LowercaseCharacterXAndTheElement = new StaticText1("x{0}");
    public static readonly IStaticText1 CharacterPlusAndTheElement = new StaticText1("+{0}");

    public readonly string Text = text;

    public string Value => Text;
}
