namespace Kestrow.Views.Themes;

/// <summary>The one style of world labels.</summary>
public enum WorldLabelStyle
{
    Text = 0,
}
