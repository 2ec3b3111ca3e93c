using Platform.Raylib;
using Platform.UI;

namespace Platform.Raylib.Tests;

public class ScissorStackTests
{
    [Fact]
    public void Nested_clips_cut_to_their_intersection_and_closing_one_restores_the_enclosing_clip()
    {
        var stack = new ScissorStack();
        Assert.False(stack.Pop());
        Assert.Null(stack.Current);

        // Edges round to the pixels whose centres lie inside.
        stack.Push(new RectF(10.4f, 20.6f, 100, 50));
        Assert.Equal(new ScissorRect(10, 21, 100, 50), stack.Current);
        stack.Push(new RectF(60, 0, 100, 40));
        Assert.Equal(new ScissorRect(60, 21, 50, 19), stack.Current);
        // Outside the clip around it though inside the outermost one: nothing shows.
        stack.Push(new RectF(0, 45, 200, 10));
        Assert.True(stack.Current!.Value.IsEmpty);

        Assert.True(stack.Pop());
        Assert.Equal(new ScissorRect(60, 21, 50, 19), stack.Current);
        Assert.True(stack.Pop());
        Assert.Equal(new ScissorRect(10, 21, 100, 50), stack.Current);
        Assert.True(stack.Pop());
        Assert.Null(stack.Current);
    }
}
