namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The follow cell as a template of its own, for an unlock type whose skins a configuration shows this way.</summary>
public sealed class CustomSkinSelectionInstagramUnlockView : SkinSelectionInstagramUnlockView
{
    public const string TemplateName = nameof(CustomSkinSelectionInstagramUnlockView);
}
