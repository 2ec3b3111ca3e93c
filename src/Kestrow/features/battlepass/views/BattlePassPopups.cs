/// <summary>The tokens-booster offer of a pass.</summary>
public sealed class BattlePassTokensBoosterPopup : ModalUiPopup
{
}
