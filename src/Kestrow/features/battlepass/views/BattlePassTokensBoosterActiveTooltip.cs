using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The note a tap on the running booster's tag opens: "2x on all awarded tokens" for a multiplier of 2. It is hidden
/// from its creation on, a tap on it closes it, and it closes by itself when the booster ends.
/// </summary>
public sealed class BattlePassTokensBoosterActiveTooltip : SceneComponent
{
    private UiButtonBase? _closeButton;

    /// <summary>The button that closes the note: it listens from the moment it is set (as the view is created) until the note is destroyed.</summary>
    public UiButtonBase? CloseButton
    {
        get => _closeButton;
        set => UiButtonRebind.Rebind(ref _closeButton, value, Close, listen: true);
    }

    public UiLabel? MultiplierText;

    private BattlePassEntity? _battlePassEntity;

    public static string Text(int multiplier) => BattlePassTexts.Number(multiplier) + "x on all awarded tokens";

    public void Setup(BattlePassEntity? pass) => _battlePassEntity = pass;

    /// <summary>Opens the note while the pass's booster runs, or closes it when it is open.</summary>
    public void Toggle() => SceneObject.SetActive(!SceneObject.ActiveSelf && _battlePassEntity is { hasBattlePassTokensBooster: true });

    public void Close(UiButtonBase button) => SceneObject.SetActive(false);

    protected override void OnAdded() => SceneObject.SetActive(false);

    protected override void OnActivated()
    {
        if (_battlePassEntity is { hasBattlePassTokensBooster: true } pass && MultiplierText is not null) MultiplierText.Text = Text(pass.battlePassTokensBooster.Value);
    }

    protected override void OnDestroyed() => CloseButton = null;
}
