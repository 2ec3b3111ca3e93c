namespace Kestrow.Views.Creation;

/// <summary>
/// Builds the view of every entity that gained <c>AssetString</c> (and has no view) from the template of that key,
/// loaded and waited for in the frame; with <c>AutoRelease</c> on a non-pooled entity the load goes with the entity.
/// </summary>
public sealed class AddViewFromAssetStringSystem(Contexts contexts)
    : AddViewFromAssetSystem(contexts, GameMatcher.AssetString, nameof(AddViewFromAssetStringSystem), e => (e.assetString.Value, e.assetString.AutoRelease));
