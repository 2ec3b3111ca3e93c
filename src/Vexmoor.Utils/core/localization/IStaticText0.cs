
/*
 * A text whose final wording is available directly through Value.
 */
namespace Vexmoor.Utils.Localization;

public interface IStaticText0 : IText0
{
    string Value { get; }
}
