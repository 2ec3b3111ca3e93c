using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A button's larger area that takes the pointer: it draws nothing, so it is made fully transparent as it is set.</summary>
public static class UiHitArea
{
    public static UiImage? Transparent(UiImage? area)
    {
        if (area is not null) area.Color = Color.Clear;
        return area;
    }
}
