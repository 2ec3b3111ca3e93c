
namespace Platform.UI;

/// <summary>A row of children, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}
