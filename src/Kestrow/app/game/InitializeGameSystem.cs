using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.App.Runtime;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Platform.World;
using Varnix;

namespace Kestrow.App.Game;

/// <summary>
/// Starts the game: the render pipeline, the product and game configurations on the Config context (where the
/// remote configuration finds the product configuration and applies its values), then every shipped configuration
/// that names no loader of its own (<see cref="ShippedConfigAssets.LoadDeclared"/>), a reseeded game random stream,
/// the game canvas view, then <c>isGameReady</c> and the first round's request.
/// </summary>
public sealed class InitializeGameSystem(Contexts contexts) : IInitializeSystem
{
    public const string RenderPipelineAssetName = "Kestrow RenderPipelineAsset";
    public const string KestrowConfigName = "Kestrow Config";
    public const string GameConfigName = "Kestrow GameConfig";
    public const string GameUiName = "Kestrow GameUi";
    public const string NewGameUiName = "Kestrow NewGameUi";

    private static readonly Logger Logger = Log.For(nameof(InitializeGameSystem));

    public void Initialize()
    {
        if (Assets.Load<RenderPipelineAsset>(false, RenderPipelineAssetName) is { } pipeline)
        {
            LoadPostProcessData(pipeline);
            EngineGraphics.RenderPipeline = pipeline;
        }
        else Logger.Error($"The render pipeline \"{RenderPipelineAssetName}\" is missing; the engine keeps its own.");

        var kestrowConfig = Assets.Load<ScriptableKestrowConfig>(false, KestrowConfigName)
            ?? throw new InvalidOperationException($"The game cannot start without \"{KestrowConfigName}\".");
        contexts.config.ReplaceKestrowConfig(kestrowConfig);
        var gameConfig = Assets.Load<PrefabGameConfig>(false, GameConfigName)
            ?? throw new InvalidOperationException($"The game cannot start without \"{GameConfigName}\".");
        contexts.config.ReplaceGameConfig(gameConfig);
        ShippedConfigAssets.LoadDeclared(contexts);

        RandomService.Game = new RandomService(RandomService.App.Int());

        contexts.game.CreateGameCanvasView(contexts.config.kestrow.NewUiEnabled ? NewGameUiName : GameUiName, true);
        contexts.app.isGameReady = true;
        contexts.gameState.isStartRound = true;
    }

    /// <summary>The pipeline's post-processing data, when it names one; a missing one leaves the pipeline without.</summary>
    private static void LoadPostProcessData(RenderPipelineAsset pipeline)
    {
        if (pipeline.PostProcessDataKey is not { Length: > 0 } key) return;
        pipeline.PostProcessData = Assets.Load<Ostrane.PostProcessData>(false, key);
        if (pipeline.PostProcessData is null) Logger.Error($"The render pipeline's post-processing data \"{key}\" is missing; it draws without.");
    }
}
