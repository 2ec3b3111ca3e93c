using Kestrow.Levels.Flow.Views;
using Kestrow.Views.Templates;

namespace Kestrow.Views.AssetCatalog;

/// <summary>The app camera and the two root canvases.</summary>
public sealed class ViewAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference AppCameraRef = new(ViewTemplates.AppCamera);
    public AssetReference SafeAppCanvasRef = new(ViewTemplates.SafeAppCanvas);
    public AssetReference SafeGameCanvasRef = new(ViewTemplates.SafeGameCanvas);
}

/// <summary>The two long-lived sound players: app (UI) sounds and game sounds.</summary>
public sealed class AudioAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference AppAudioSourceRef = new(ViewTemplates.AppAudioSource);
    public AssetReference GameAudioSourceRef = new(ViewTemplates.GameAudioSource);
}

/// <summary>The one-button popup whose texts come from its entity.</summary>
public sealed class GenericPopupAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference GenericPopupRef = new(ViewTemplates.GenericPopup);
}

/// <summary>The effect played over the camera view when a level is complete.</summary>
public sealed class LevelAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference LevelCompleteParticlesRef = new(LevelCompleteParticlesView.TemplateName);
}

/// <summary>The debug tools' popup. This build ships no such popup, so the reference is unset.</summary>
public sealed class GenericDebugPopupAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference GenericDebugPopupRef = new("");
}

/// <summary>The customer-support service's object: the help desk.</summary>
public sealed class ZendeskAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference ZendeskRef = new("");
}

/// <summary>The support row of the settings screen.</summary>
public sealed class SupportAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference SupportButtonRef = new("");
}
