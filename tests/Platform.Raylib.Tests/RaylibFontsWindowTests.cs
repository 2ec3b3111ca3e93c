/*
 * Compares font atlases prepared by RaylibFonts with ones loaded directly through LoadFontEx,
 * inside a test window that supplies the GL context. Rasterising is begun for the whole list
 * first, then Make is called for each font before AtlasOf reads it. Metrics, glyph rectangles and
 * texture pixels must agree, and a font without a file must share the default font's texture.
 */
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Tests;

/// <summary>Atlases rasterised on a worker ahead of their first use, their textures uploaded on the GL thread.</summary>
[Collection(WindowCollection.Name)]
public unsafe class RaylibFontsWindowTests
{
    [WindowFact]
    public void An_atlas_rasterised_ahead_is_the_one_the_library_loads_and_a_missing_font_falls_back_as_ever()
    {
        TestWindow.Run(200, 150, (_, _, _) =>
        {
            var folder = Path.Combine(OverlappedWindowTests.RepositoryAssets(), "fonts");
            using var fonts = new RaylibFonts(folder);
            // The largest start-up size, a small one, and a font that is not there (its fallback is the default font's atlas).
            fonts.BeginRasterising([(Label.BoldFont, 80), (Label.DefaultFont, 20), ("Missing", 20)]);
            // The missing font is left out here, since it has no file for LoadFontEx to load and
            // compare with.
            foreach (var (name, size) in new[] { (Label.BoldFont, 80), (Label.DefaultFont, 20) })
            {
                fonts.Make(name, size);
                var ahead = fonts.AtlasOf(name, size);
                var loaded = Rl.LoadFontEx(Path.Combine(folder, name + ".ttf"), size, FontAtlas.Codepoints, FontAtlas.Codepoints.Length);
                try
                {
                    Assert.Equal((loaded.BaseSize, loaded.GlyphCount, loaded.GlyphPadding), (ahead.BaseSize, ahead.GlyphCount, ahead.GlyphPadding));
                    Assert.Equal((loaded.Texture.Width, loaded.Texture.Height, loaded.Texture.Format), (ahead.Texture.Width, ahead.Texture.Height, ahead.Texture.Format));
                    // The glyph counts were found equal above, which keeps the index within both
                    // native arrays; Recs and Glyphs are pointers without bounds checks.
                    for (var i = 0; i < loaded.GlyphCount; i++)
                    {
                        Assert.Equal(loaded.Recs[i], ahead.Recs[i]);
                        var (a, b) = (loaded.Glyphs[i], ahead.Glyphs[i]);
                        Assert.Equal((b.Value, b.OffsetX, b.OffsetY, b.AdvanceX, b.Image.Width, b.Image.Height), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX, a.Image.Width, a.Image.Height));
                    }
                    Assert.Equal(Pixels(loaded.Texture), Pixels(ahead.Texture));
                }
                finally
                {
                    Rl.UnloadFont(loaded);
                }
            }
            fonts.Make("Missing", 20);
            // Equal texture ids mean the very same GL texture, not just an equal picture.
            Assert.Equal(fonts.AtlasOf(Label.DefaultFont, 20).Texture.Id, fonts.AtlasOf("Missing", 20).Texture.Id);
        });
    }

    private static byte[] Pixels(Texture2D texture)
    {
        var image = Rl.LoadImageFromTexture(texture);
        try
        {
            var size = Rl.GetPixelDataSize(image.Width, image.Height, image.Format);
            // ToArray copies the native pixels into managed memory before the finally block
            // unloads the image that holds them.
            return new ReadOnlySpan<byte>(image.Data, size).ToArray();
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
