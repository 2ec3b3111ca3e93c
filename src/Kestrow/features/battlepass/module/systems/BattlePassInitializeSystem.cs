/*
 * Sets up battle pass content at start-up, after the pass entities exist with their id and config.
 * Each pass's installer runs first, then its level list is turned into reward entities. A reward
 * holds no reference to its pass: the shared id links them, and level and track tell a pass's
 * rewards apart.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views;
using Varnix;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// Creates the token award screen, installs each pass's reward plug-ins and creates the pass's reward entities: per
/// level a free one, then a premium one.
/// </summary>
public sealed class BattlePassInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string TokenPopup = "BattlePassTokenPopup";

    private readonly Contexts _contexts = contexts;

    public void Initialize()
    {
        if (_contexts.game.isGameCanvas) _contexts.game.CreateGameCanvasView(TokenPopup, false);
        foreach (var pass in _contexts.battlePass.GetAllBattlePasses())
        {
            var id = pass.battlePassId.Value;
            var config = pass.battlePassConfig.Value;
            config.BattlePassInstaller.Install();
            var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
            // Reward levels are zero-based: a pass with 30 levels gets 60 entities, numbered 0 to
            // 29 on each track.
            for (var i = 0; i < levels.Count; i++)
            {
                CreateReward(id, i, BattlePassTrackType.Free, levels[i].FreeBattlePassRewardConfiguration);
                CreateReward(id, i, BattlePassTrackType.Premium, levels[i].PremiumBattlePassRewardConfiguration);
            }
        }
    }

    private void CreateReward(string id, int level, BattlePassTrackType track, IBattlePassRewardConfiguration reward)
    {
        var entity = _contexts.battlePass.CreateEntity();
        entity.AddBattlePassId(id);
        entity.AddBattlePassRewardLevel(level);
        entity.AddBattlePassType(track);
        // A level with no reward on this track still gets an entity, so the reward data is never
        // null.
        entity.AddBattlePassRewardData(reward ?? new EmptyBattlePassRewardConfiguration());
    }
}
