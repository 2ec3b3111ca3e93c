using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The button that opens its pass's intro popup again.</summary>
public sealed class BattlePassInfoButton : SceneComponent
{
    private UiButtonBase? _buttonBase;
    private BattlePassEntity? _battlePassEntity;

    /// <summary>The button it listens to while its object is active.</summary>
    public UiButtonBase? ButtonBase
    {
        get => _buttonBase;
        set => UiButtonRebind.Rebind(ref _buttonBase, value, OnClicked, IsActive);
    }

    public void Setup(BattlePassEntity pass) => _battlePassEntity = pass;

    protected override void OnActivated() => ButtonBase?.AddClickListener(OnClicked);

    protected override void OnDeactivated() => ButtonBase?.RemoveAllClickListeners();

    private void OnClicked(UiButtonBase button)
    {
        if (_battlePassEntity is { } pass) BattlePassService.ShowIntroPopup(pass);
    }
}
