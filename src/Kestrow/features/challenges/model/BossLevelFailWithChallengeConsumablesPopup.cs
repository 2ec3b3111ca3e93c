using Kestrow.Levels.Boss.Views;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The boss fail popup while the player owns extra moves or extra time: for a level out of moves or out of time (not
/// both) the boss fail shop stands in the revive's place (<see cref="FailShopSlot"/>); otherwise it is the plain boss
/// fail popup. When it comes back on top (a store screen closed) the shop follows the balances again.
/// </summary>
public sealed class BossLevelFailWithChallengeConsumablesPopup : BossLevelFailPopup, IFailShopHost
{
    public readonly FailShopSlot Slot = new();

    public ChallengeConsumableBossLevelFailShop? Shop
    {
        get => Slot.Shop as ChallengeConsumableBossLevelFailShop;
        set => Slot.Shop = value;
    }

    public Platform.Scene.SceneObject? XPromo
    {
        get => Slot.XPromo;
        set => Slot.XPromo = value;
    }

    /// <summary>True while the shop shows an offer in the revive's place.</summary>
    public bool ShopShown => Slot.Shown;

    protected override void SetLabelText(Contexts contexts)
    {
        base.SetLabelText(contexts);
        SetupShop(contexts);
    }

    private void SetupShop(Contexts contexts)
    {
        var game = contexts.game;
        var outOfMoves = game.hasBossMovesAndTime && game.bossMovesAndTime.Moves < 1;
        var outOfTime = game.hasBossMovesAndTime && game.bossMovesAndTime.Time <= BossFailReason.OutOfTimeThreshold;
        Slot.Setup(contexts, this, outOfMoves, outOfTime, RetryButton, ContinueButton, "LevelComplete.Continue");
    }

    /// <summary>A pack bought while the shop shows: the shop offers its units.</summary>
    public void OnPackGranted(string currencyId) => Slot.OnPackGranted(currencyId);

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        if (_contexts is { } contexts) SetupShop(contexts);
    }

    protected override FailShopSlot? ShopSlot => Slot;
}
