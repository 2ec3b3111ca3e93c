using System.Globalization;
using Platform.UI;

namespace Vexmoor.Utils.Extensions;

public static class TextMeshProExtensions
{
    public static void SetAlpha(this Label text, float alpha) => text.Color = text.Color with { A = alpha };

    /// <summary>The inline sprite tag of <paramref name="spriteName"/>.</summary>
    public static string FormatSprite(string spriteName) => string.Format(CultureInfo.InvariantCulture, "<sprite name=\"{0}\">", spriteName);

    /// <summary>The colour tag: six hexadecimal digits RRGGBB between double quotes, without a number sign.</summary>
    public static string FormatColor(Color color) => string.Format(CultureInfo.InvariantCulture, "<color=\"{0}\">", color.ToHtmlColor());
}
