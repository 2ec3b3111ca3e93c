using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.FacebookSdk;

/// <summary>The ad network's data-processing options (empty, or "LDU" for limited data use).</summary>
public static partial class AdSettings
{
    [ProcessStatic(Factory = nameof(InitialDataProcessingOptions))] public static partial IReadOnlyList<string> DataProcessingOptions { get; private set; }

    private static IReadOnlyList<string> InitialDataProcessingOptions() => [];

    public static void SetDataProcessingOptions(string[] options) => DataProcessingOptions = options.ToArray();
}
