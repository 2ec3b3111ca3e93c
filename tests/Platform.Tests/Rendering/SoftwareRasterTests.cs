/*
 * Checks a rasteriser that executes recorded command buffers into render textures, with results
 * read back as pixels. Draw records the matrices, the target, an optional clear and one mesh, then
 * executes them at once, so successive calls on the same raster and target build on each other's
 * pixels. Quad and Flat supply geometry in unit coordinates and a material whose blend operation
 * the test shader reads back.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.Rendering;

public sealed class SoftwareRasterTests
{
    /// <summary>
    /// Maps x and y from 0..1 onto the whole target, so mesh coordinates read as fractions of it: x
    /// = 0.3 on a target 10 wide is the left edge of column 3.
    /// </summary>
    private static readonly Matrix4x4 UnitSquare = Matrix4x4.CreateOrthographicOffCenter(0, 1, 0, 1, -1, 1);

    /// <summary>Draws a flat colour, blended by the material's "_Op" when set.</summary>
    private sealed class FlatShader() : Shader("Test/Flat")
    {
        public override Color Shade(in Fragment fragment) => fragment.Material.Color * fragment.VertexColor;

        /// <summary>
        /// The operation travels as a float property and is cast back here; a material without it
        /// returns null and so names no operation.
        /// </summary>
        public override BlendOp? Blend(Material material) => material.HasProperty("_Op") ? (BlendOp)(int)material.GetFloat("_Op") : null;
    }

    private static Mesh Quad(float x0, float y0, float x1, float y1)
    {
        var mesh = new Mesh("Quad");
        // The corners run top left, top right, bottom right, bottom left. The two triangles share
        // the edge from corner 0 to corner 2, the diagonal on which a pixel could be drawn twice
        // or missed.
        mesh.SetData([new Vector3(x0, y1, 0), new Vector3(x1, y1, 0), new Vector3(x1, y0, 0), new Vector3(x0, y0, 0)], [0, 1, 2, 2, 3, 0]);
        return mesh;
    }

    private static Material Flat(Color color, BlendOp? op = null)
    {
        var material = new Material(color) { Shader = new FlatShader() };
        if (op is { } o) material.SetFloat("_Op", (int)o);
        return material;
    }

    private static void Draw(SoftwareRaster raster, RenderTexture target, Mesh mesh, Material material, bool clear = false)
    {
        var commands = new CommandBuffer("Test");
        commands.SetViewProjectionMatrices(Matrix4x4.Identity, UnitSquare);
        commands.SetRenderTarget(target);
        // Recorded ahead of the mesh, since commands run in order and a later clear would wipe the
        // drawing.
        if (clear) commands.ClearRenderTarget(false, true, new Color(0, 0, 0, 0));
        commands.DrawMesh(mesh, Matrix4x4.Identity, material);
        raster.Execute(commands);
    }

    [Fact]
    public void An_added_quad_covers_every_pixel_once_so_its_diagonal_leaves_no_seam()
    {
        var raster = new SoftwareRaster();
        var target = new RenderTexture("Mask", 16, 8);
        // An alpha of 0.4 is 102 in a byte (0.4 × 255). A diagonal pixel added twice would read
        // 204 and a missed one 0.
        Draw(raster, target, Quad(0, 0, 1, 1), Flat(new Color(0.4f, 0.4f, 0.4f, 0.4f), BlendOp.Add), clear: true);
        var alpha = new byte[16 * 8];
        raster.ReadAlpha(target, alpha);
        Assert.All(alpha, a => Assert.Equal(102, a));
    }

    [Fact]
    public void Adding_saturates_and_reverse_subtraction_takes_back_down_to_nothing()
    {
        var raster = new SoftwareRaster();
        var target = new RenderTexture("Mask", 8, 8);
        var add = Flat(new Color(1, 1, 1, 0.75f), BlendOp.Add);
        Draw(raster, target, Quad(0, 0, 1, 1), add);
        // 0.75 + 0.75 is 1.5, which must stop at 1.
        Draw(raster, target, Quad(0, 0, 1, 1), add);
        Assert.Equal(1f, raster.ReadPixel(target, 3, 3).A);
        Draw(raster, target, Quad(0, 0, 0.5f, 1), Flat(new Color(1, 1, 1, 0.5f), BlendOp.ReverseSubtract));
        // The left half goes 1 − 0.5 − 0.75 = −0.25 and must stop at 0. Column 6 lies outside the
        // half that ends at column 4, so it keeps its 1.
        Draw(raster, target, Quad(0, 0, 0.5f, 1), Flat(new Color(1, 1, 1, 0.75f), BlendOp.ReverseSubtract));
        Assert.Equal(0f, raster.ReadPixel(target, 1, 3).A);
        Assert.Equal(1f, raster.ReadPixel(target, 6, 3).A);
    }

    [Fact]
    public void A_quad_lands_where_the_unit_square_puts_it_y_up_and_nothing_outside_the_target()
    {
        var raster = new SoftwareRaster();
        var target = new RenderTexture("Mask", 10, 10);
        // On a 10 by 10 target this covers columns 0 to 2 and rows 0 to 1, counted from the
        // bottom; the part left of x = 0 is cut off. Column 3 and row 2 are the first ones
        // outside.
        Draw(raster, target, Quad(-0.5f, 0, 0.3f, 0.2f), Flat(Color.White));
        Assert.Equal(1f, raster.ReadPixel(target, 0, 0).A);
        Assert.Equal(1f, raster.ReadPixel(target, 2, 1).A);
        Assert.Equal(0f, raster.ReadPixel(target, 3, 1).A);
        Assert.Equal(0f, raster.ReadPixel(target, 0, 2).A);
    }

    [Fact]
    public void Drawing_and_clearing_move_the_version_and_release_forgets_the_pixels()
    {
        var raster = new SoftwareRaster();
        var target = new RenderTexture("Mask", 4, 4);
        Assert.Equal(0, raster.VersionOf(target));
        Draw(raster, target, Quad(0, 0, 1, 1), Flat(Color.White), clear: true);
        // The clear and the draw count one each, hence 2 from a single command buffer.
        Assert.Equal(2, raster.VersionOf(target));
        raster.Release(target);
        Assert.Equal(new Color(0, 0, 0, 0), raster.ReadPixel(target, 1, 1));
    }

    [Fact]
    public void A_material_without_a_shader_and_a_degenerate_mesh_draw_nothing()
    {
        var raster = new SoftwareRaster();
        var target = new RenderTexture("Mask", 4, 4);
        Draw(raster, target, Quad(0, 0, 1, 1), new Material(Color.White));
        // All four corners coincide at the centre, so both triangles have no area; pixel (2, 2),
        // read below, touches that very point.
        Draw(raster, target, Quad(0.5f, 0.5f, 0.5f, 0.5f), Flat(Color.White));
        Assert.Equal(0f, raster.ReadPixel(target, 2, 2).A);
    }

    [Fact]
    public void A_released_command_list_refuses_more_commands()
    {
        var commands = new CommandBuffer("Gone");
        commands.Release();
        Assert.Throws<ObjectDisposedException>(() => commands.SetRenderTarget(new RenderTexture("T", 1, 1)));
    }
}
