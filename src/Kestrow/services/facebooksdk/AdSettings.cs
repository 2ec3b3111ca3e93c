using Platform.Core;

namespace Kestrow.Services.FacebookSdk;

/// <summary>The ad network's data-processing options (empty, or "LDU" for limited data use).</summary>
public static class AdSettings
{
    public static IReadOnlyList<string> DataProcessingOptions
    {
        get => DataProcessingOptionsValue.Value;
        private set => DataProcessingOptionsValue.Value = value;
    }

    private static readonly ProcessStatic<IReadOnlyList<string>> DataProcessingOptionsValue = ProcessState.Static<IReadOnlyList<string>>(typeof(AdSettings), IReadOnlyList<string> () => [], nameof(DataProcessingOptions));

    public static void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options.ToArray();
}
