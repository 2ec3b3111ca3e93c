
namespace Kestrow.App.Config;

/// <summary>Reads a setting's name into its value; false when the text names none.</summary>
public delegate bool SettingParser<T>(string? text, out T value);
