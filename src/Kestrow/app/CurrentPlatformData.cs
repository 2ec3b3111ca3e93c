namespace Kestrow.App;

/// <summary>The platform the app runs on, as three flags set once at initialisation.</summary>
public sealed record CurrentPlatformData(bool isEngineEditor, bool isAndroid, bool isIos);
