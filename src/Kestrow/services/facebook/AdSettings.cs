using Platform.Core;

namespace Kestrow.Services.FacebookSdk;

/// <summary>The ad network's data-processing options (empty, or "LDU" for limited data use).</summary>
public static class AdSettings
{
    public static IReadOnlyList<string> DataProcessingOptions { get; private set; } = [];

    static AdSettings() => ProcessState.Register(typeof(AdSettings), () => DataProcessingOptions = []);

    public static void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options.ToArray();
}
