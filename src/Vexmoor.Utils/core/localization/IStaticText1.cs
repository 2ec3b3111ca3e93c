
namespace Vexmoor.Utils.Localization;

public interface IStaticText1 : IText1
{
    /// <summary>A composite-format pattern with the placeholder {0}.</summary>
    string Value { get; }
}
