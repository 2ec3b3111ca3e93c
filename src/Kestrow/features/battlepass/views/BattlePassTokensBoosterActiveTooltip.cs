using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The note a tap on the running booster's tag opens: "2x on all awarded tokens" for a multiplier of 2. It starts
/// hidden, a tap on it closes it, and it closes by itself when the booster ends.
/// </summary>
public sealed class BattlePassTokensBoosterActiveTooltip : SceneComponent
{
    public UiButtonBase? CloseButton;
    public UiLabel? MultiplierText;

    private BattlePassEntity? _battlePassEntity;

    public static string Text(int multiplier) => BattlePassTexts.Number(multiplier) + "x on all awarded tokens";

    public void Setup(BattlePassEntity? pass)
    {
        _battlePassEntity = pass;
        SceneObject.SetActive(false);
    }

    /// <summary>Opens the note while the pass's booster runs, or closes it when it is open.</summary>
    public void Toggle() => SceneObject.SetActive(!SceneObject.ActiveSelf && _battlePassEntity is { hasBattlePassTokensBooster: true });

    public void Close(UiButtonBase button) => SceneObject.SetActive(false);

    protected override void OnActivated()
    {
        CloseButton?.AddClickListener(Close);
        if (_battlePassEntity is { hasBattlePassTokensBooster: true } pass && MultiplierText is not null) MultiplierText.Text = Text(pass.battlePassTokensBooster.Value);
    }

    protected override void OnDeactivated() => CloseButton?.RemoveClickListener(Close);
}
