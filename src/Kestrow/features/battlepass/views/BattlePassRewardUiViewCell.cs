using Platform.Scene;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>One row of the track: the level in the middle, the free reward on the left, the premium one on the right, each with its line.</summary>
public sealed class BattlePassRewardUiViewCell : SceneComponent
{
    public SceneObject? LineToFreemium;
    public SceneObject? LineToPremium;
    public BattlePassRewardLevelView? LevelView;
    public BattlePassRewardButtonView? FreemiumView;
    public BattlePassRewardButtonView? PremiumView;

    public void Setup(BattlePassEntity pass, BattlePassEntity? free, BattlePassEntity? premium, int levelIndex)
    {
        LevelView?.Setup(pass, levelIndex);
        Side(pass, free, FreemiumView, LineToFreemium, levelIndex);
        Side(pass, premium, PremiumView, LineToPremium, levelIndex);
    }

    /// <summary>A side with the empty placeholder reward shows neither button nor line.</summary>
    private static void Side(BattlePassEntity pass, BattlePassEntity? reward, BattlePassRewardButtonView? view, SceneObject? line, int levelIndex)
    {
        var shown = reward is { hasBattlePassRewardData: true } && reward.battlePassRewardData.Value is not EmptyBattlePassRewardConfiguration;
        line?.SetActive(shown);
        if (view is null) return;
        view.SceneObject.SetActive(shown);
        if (shown) view.Setup(pass, reward, levelIndex);
    }
}
