
/*
 * Holds a localization key unchanged; looking it up is left to consumers.
 */
namespace Vexmoor.Utils.Localization;

public sealed class LocalizedText0(string localizationKey) : ILocalizedText0
{
    public readonly string Key = localizationKey;

    public string LocalizationKey => Key;
}
