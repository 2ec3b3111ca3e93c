using Kestrow.App.Bootstrap.Loading;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.App;

/// <summary>One app booted headless until its game is switched in, with the engine log captured from the start.</summary>
public sealed class BootedAppFixture : IDisposable
{
    public BootedAppFixture()
    {
        EngineLines = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        SequenceLines = new LogCapture(nameof(LoadingSequence));
        Harness = AppHarness.Create();
        FramesToGameReady = Harness.RunUntil(() => Harness.Contexts.app.isGameReady);
        JsonTypesReadToGameReady = Harness.Host.Assets.JsonTypesRead;
        JsonAssetsReadToGameReady = Harness.Host.Assets.JsonAssetsRead;
    }

    /// <summary>The shipped configuration files read up to the frame that switched the game in, each with the type it was read as.</summary>
    public IReadOnlyList<(string Key, Type Type)> JsonAssetsReadToGameReady { get; }

    /// <summary>The configuration types read from the shipped files up to the frame that switched the game in.</summary>
    public IReadOnlyList<Type> JsonTypesReadToGameReady { get; }

    public AppHarness Harness { get; }

    public int FramesToGameReady { get; }

    public LogCapture EngineLines { get; }

    public LogCapture SequenceLines { get; }

    public void Dispose()
    {
        Harness.Dispose();
        EngineLines.Dispose();
        SequenceLines.Dispose();
    }
}
