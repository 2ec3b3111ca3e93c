using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.UserData.Backend;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.LevelModes.Unblock;

/// <summary>
/// The play record of a rescue level, kept under the level's rescue number (the number the start loads it with,
/// also past the last authored level) while a rescue level is in play.
/// </summary>
public sealed partial class CurrentUnblockLevelMetaDataUserDataSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!UnblockLevel.IsRunning(game) || !game.hasCurrentLevelMetaData || !GamePreferences.IsInstalled) return;
        var meta = game.currentLevelMetaData;
        if (meta.Type != UnblockLevel.LevelType) return;
        Record(meta.Level).Write((meta.Level, meta.Data));
    }
}
