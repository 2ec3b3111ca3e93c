
/*
 * A text known by its localization key rather than its wording.
 */
namespace Vexmoor.Utils.Localization;

public interface ILocalizedText0 : IText0
{
    string LocalizationKey { get; }
}
