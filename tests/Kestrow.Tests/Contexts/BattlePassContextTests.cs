namespace Kestrow.Tests.Contexts;

public class BattlePassContextTests
{
    [Fact]
    public void Live_passes_are_configured_pass_entities_not_marked_destroyed()
    {
        var battlePass = new global::Kestrow.Contexts().battlePass;
        var live = battlePass.CreateEntity();
        live.isBattlePass = true;
        live.AddBattlePassConfig(null!);
        var unconfigured = battlePass.CreateEntity();
        unconfigured.isBattlePass = true;
        var destroyed = battlePass.CreateEntity();
        destroyed.isBattlePass = true;
        destroyed.AddBattlePassConfig(null!);
        destroyed.isBattlePassDestroyed = true;
        var tokens = battlePass.CreateEntity();
        tokens.AddBattlePassConfig(null!);

        Assert.Equal(new[] { live }, battlePass.GetGroup(global::Kestrow.Contexts.BattlePassesMatcher).GetEntities());
    }

    [Fact]
    public void Battle_pass_entities_share_no_component_with_other_contexts()
    {
        // Its destroyed flag is its own class, so the entity class implements no shared interface.
        Assert.Empty(typeof(BattlePassEntity).GetInterfaces());
    }

    [Fact]
    public void Flags_with_another_prefix_have_only_that_accessor()
    {
        var pass = new global::Kestrow.Contexts().battlePass.CreateEntity();

        pass.wasBattlePassActiveLastSession = true;
        pass.areBattlePassAllRewardsClaimed = true;

        Assert.True(pass.HasComponent(BattlePassComponentsLookup.BattlePassActiveLastSession));
        Assert.True(pass.HasComponent(BattlePassComponentsLookup.BattlePassAllRewardsClaimed));
        Assert.Null(typeof(BattlePassEntity).GetProperty("isBattlePassActiveLastSession"));
        Assert.Null(typeof(BattlePassEntity).GetProperty("isBattlePassAllRewardsClaimed"));
    }
}
