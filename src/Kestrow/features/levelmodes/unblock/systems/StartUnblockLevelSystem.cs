using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Starts the rescue level of the last request of the frame: its play record, the clean-up, the level type, the
/// asset its number plays, the provider's build and start, the start event and one more start counted.
/// </summary>
public sealed class StartUnblockLevelSystem(Contexts contexts) : ModeLevelStartSystem<IUnblockLevelProvider>(contexts, GameMatcher.StartUnblockLevel)
{
    protected override int Requested(GameEntity request) => request.startUnblockLevel.Value;

    protected override void Start(int level)
    {
        var game = contexts.game;
        LevelService.InitializeUnblockMetaData(level);
        LevelService.CleanUp();
        game.ReplaceLevelType(UnblockLevel.LevelType);
        var index = ConvertLevelIndex(level);
        game.ReplaceCurrentLevel(index);
        Provider.CreateUnblockLevel(index);
        game.levelProvider.Value.OnLevelStart(index);
        UnblockTrackingExtension.TrackUnblockLevelStart(Tracking.Instance, index, UnblockLevel.Completed(game), LevelFlow.CurrentRecord(contexts));
        var state = contexts.gameState;
        state.ReplaceUnblockTimesPlayed(state.UnblockTimesPlayedOrDefault(0) + 1);
    }

    /// <summary>The asset index that rescue level <paramref name="currentLevel"/> plays.</summary>
    public int ConvertLevelIndex(int currentLevel) => Order.ConvertLevelIndex(currentLevel);

    /// <summary>The asset order of repeat cycle <paramref name="timesCompleted"/>.</summary>
    public int[] GenerateShuffledLevelOrder(int timesCompleted) => Order.GenerateShuffledLevelOrder(timesCompleted);

    public static List<List<int>> SplitList(List<int> locations, int nSize) => UnblockLevelOrder.SplitList(locations, nSize);

    /// <summary>The level order over the shipped rescue assets and the configured wrap.</summary>
    public UnblockLevelOrder Order
    {
        get
        {
            var count = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.UnblockLevelData.Count ?? 0 : 0;
            var config = UnblockLevel.Config(contexts);
            var (wrap, groups) = (config?.LevelWrapStart ?? 0, config?.LevelWrapShuffleGroups ?? 1);
            if (_order is null || _order.LevelCount != count || _order.ConfiguredWrapStart != wrap || _order.Groups != groups) _order = new UnblockLevelOrder(count, wrap, groups);
            return _order;
        }
    }

    private UnblockLevelOrder? _order;
}
