namespace Kestrow.Views.Creation;

/// <summary>
/// Builds the view of every entity that gained <c>AssetReference</c> (and has no view) from the referenced template,
/// loaded and waited for in the frame; with <c>Autorelease</c> on a non-pooled entity the load goes with the entity.
/// </summary>
public sealed class AddViewFromAssetReferenceSystem(Contexts contexts)
    : AddViewFromAssetSystem(contexts, GameMatcher.AssetReference, nameof(AddViewFromAssetReferenceSystem), e => (e.assetReference.Value.Key, e.assetReference.Autorelease));
