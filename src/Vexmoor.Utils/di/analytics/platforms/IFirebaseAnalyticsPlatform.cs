
namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>Registration type of the platform that records named events with typed parameters.</summary>
public interface IFirebaseAnalyticsPlatform : IAnalyticsPlatform;
