/*
 * Shows both markers pointing at one source field; nameof makes the compiler check the name
 * through renames.
 */
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Attributes;

/// <summary>A sample of the component markers.</summary>
public sealed class ComponentOfTest : SceneComponent
{
    public SceneObject? SceneObjectField;

    [ComponentOf(nameof(SceneObjectField))]
    public Image? Image;

    [ChildComponentOf(nameof(SceneObjectField))]
    public Image? ChildImage;
}
