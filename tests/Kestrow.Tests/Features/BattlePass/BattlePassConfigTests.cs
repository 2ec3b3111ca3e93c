/*
 * Covers two edges of a pass's configuration: an empty list of levels, played through a start, a
 * payment and a premium purchase, and a reference that may hold an object of another type.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>What a pass's configuration decides on its own: a pass without levels, and a view's reference to its pass.</summary>
public sealed class BattlePassConfigTests : IDisposable
{
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_pass_without_levels_never_levels_up_and_its_premium_purchase_leaves_it_at_level_zero()
    {
        _world.Boot(10, BattlePassWorld.Config(levels: []));
        var product = new BattlePassGetAllRewardsIapProduct { androidId = "premium" };
        _world.Pass().battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProduct = product;
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame(2);

        // With no level to pay for, 50 tokens must leave the pass at level 0.
        _world.Pay("P", 50);
        Assert.Equal(0, _world.Pass().battlePassLevel.Value);

        product.GrantProduct(_world.Contexts, BackendService.Instance);
        _world.Frame();
        Assert.Equal(0, _world.Pass().battlePassLevel.Value);
        // The purchase is recorded even though there is no level for it to complete.
        Assert.True(_world.Pass().isBattlePassGetAllRewardsIapPurchased);
    }

    [Fact]
    public void A_config_reference_names_its_pass_only_when_it_points_to_a_pass_configuration()
    {
        var config = BattlePassWorld.Config(id: "Q");

        Assert.Equal("Q", new BattlePassConfigReference { _battlePassConfig = config }.BattlePassId);
        // The object's type decides, not its content: even the string "Q", equal to the pass's id,
        // gives null for both properties.
        foreach (var other in new object?[] { "Q", new object(), null })
        {
            var reference = new BattlePassConfigReference { _battlePassConfig = other };
            Assert.Null(reference.BattlePassConfig);
            Assert.Null(reference.BattlePassId);
        }
    }
}
