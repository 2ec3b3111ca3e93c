using Kestrow.Views.Templates;

namespace Kestrow.Views.AssetCatalog;

/// <summary>The two long-lived sound players: app (UI) sounds and game sounds.</summary>
public sealed class AudioAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference AppAudioSourceRef = new(ViewTemplates.AppAudioSource);
    public AssetReference GameAudioSourceRef = new(ViewTemplates.GameAudioSource);
}
