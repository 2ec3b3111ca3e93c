
namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>Registration type of the install-attribution platform.</summary>
public interface IAdjustAnalyticsPlatform : IAnalyticsPlatform;
