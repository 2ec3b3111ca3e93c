
/*
 * Wraps a fixed string as a text, with one shared Empty instance.
 */
namespace Vexmoor.Utils.Localization;

public sealed class StaticText0(string text) : IStaticText0
{
    public static readonly IStaticText0 Empty = new StaticText0(string.Empty);

    public readonly string Text = text;

    public string Value => Text;
}
