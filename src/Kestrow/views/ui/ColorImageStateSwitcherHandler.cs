/*
 * Replaces the image's colour outright with the record's, without blending in the earlier tint.
 */
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class ColorImageStateSwitcherHandler : AbstractStateSwitcherHandler<Image, ColorImageStateData>
{
    public override void ApplyState(Image view, ColorImageStateData data) => view.Color = data.Color;
}
