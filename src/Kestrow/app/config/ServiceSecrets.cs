using System.Globalization;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.App.Config;

/// <summary>
/// The credentials of the game's accounts at outside services. They are empty in the shipped configuration files
/// and come from settings: each from its environment variable (<c>KESTROW_</c> and the setting's name), when it is
/// set. They are never logged.
/// </summary>
public sealed partial class ServiceSecrets(Func<string, string?> read)
{
    public const string Prefix = "KESTROW_";

    /// <summary>The settings of this process: its environment.</summary>
    [ProcessStatic(Factory = nameof(InitialCurrent))] public static partial ServiceSecrets Current { get; set; }

    private static ServiceSecrets InitialCurrent() => new ServiceSecrets(Environment.GetEnvironmentVariable);

    /// <summary>The setting's text, or none when it is not set.</summary>
    public string? Text(string setting) => read(Prefix + setting) is { Length: > 0 } value ? value : null;

    /// <summary>The setting as a whole number, or none when it is not set; a setting that is no number fails naming the setting only.</summary>
    public long? Number(string setting)
    {
        if (Text(setting) is not { } text) return null;
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The setting {Prefix + setting} is not a whole number.");
    }
}
