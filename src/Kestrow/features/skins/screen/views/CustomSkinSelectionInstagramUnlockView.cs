namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// The follow cell as a template of its own, for an unlock type whose skins a configuration shows this way: a locked
/// skin's click opens the game's page and grants the skin half a second later.
/// </summary>
public sealed class CustomSkinSelectionInstagramUnlockView : SkinSelectionBase
{
    public const string TemplateName = nameof(CustomSkinSelectionInstagramUnlockView);

    public override void OnClicked()
    {
        base.OnClicked();
        SkinSelectionInstagramUnlockView.FollowAndGrant(this, _contexts);
    }
}
