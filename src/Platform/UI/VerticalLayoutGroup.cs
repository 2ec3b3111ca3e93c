
namespace Platform.UI;

/// <summary>A column of children, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
