using Platform.Scene;
using Platform.World;

namespace Kestrow.Features.MiniGames.GiftBox.Views;

/// <summary>
/// The gift box's model drawn as one renderer over its parts. The lid's parts wear the lid material: it draws them
/// while the float <see cref="LidHideProperty"/> of the renderer's property block is below one and hides them at one.
/// </summary>
public sealed class SkinnedMeshRenderer : SceneComponent
{
    /// <summary>The parts of the lid, under the lid material.</summary>
    public readonly List<MeshRenderer> LidParts = new();

    /// <summary>The id of the lid material's hiding property.</summary>
    public int LidHideProperty;

    private readonly MaterialPropertyBlock _block = new();

    public bool IsLidHidden => _block.GetFloat(LidHideProperty) >= 1;

    /// <summary>Takes <paramref name="block"/>'s values; none shows the lid again.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        _block.Clear();
        var hide = block?.GetFloat(LidHideProperty) ?? 0;
        if (hide != 0) _block.SetFloat(LidHideProperty, hide);
        foreach (var part in LidParts) part.SceneObject.SetActive(!IsLidHidden);
    }

    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        block.Clear();
        if (IsLidHidden) block.SetFloat(LidHideProperty, _block.GetFloat(LidHideProperty));
    }
}
