/*
 * Checks the text AppSystemsSpy.Print writes for a small feature tree. Outer holds a Ticker, which
 * only executes, and an Inner feature with no systems of its own. Inner is therefore listed in all
 * four run lists, while Ticker appears under Execute alone.
 */
using Kestrow.App.RootSystems;
using Varnix;

namespace Kestrow.Tests.App;

public sealed class AppSystemsSpyTests
{
    [Fact]
    public void The_spy_writes_each_run_list_as_an_indented_tree_and_an_empty_list_as_one_line()
    {
        var root = new Outer();
        root.Add(new Ticker());
        root.Add(new Inner());
        root.CommitChanges();
        var path = Path.GetTempFileName();
        try
        {
            AppSystemsSpy.Print(root, path);
            var lines = File.ReadAllLines(path);
            var outer = typeof(Outer).FullName;
            var inner = typeof(Inner).FullName;
            // Children are indented by one tab in the order they were added. Inner has none, so
            // its line carries no count.
            Assert.Equal(
            [
                "Initialize Systems order:", outer + ", children count: 1", "\t" + inner,
                "Execute Systems order:", outer + ", children count: 2", "\t" + typeof(Ticker).FullName, "\t" + inner,
                "Cleanup Systems order:", outer + ", children count: 1", "\t" + inner,
                "TearDown Systems order:", outer + ", children count: 1", "\t" + inner,
            ], lines);
        }
        finally
        {
            // GetTempFileName creates the file on disk, so it is removed even when an assertion
            // fails.
            File.Delete(path);
        }
    }

    public sealed class Outer : Feature
    {
    }

    public sealed class Inner : Feature
    {
    }

    public sealed class Ticker : IExecuteSystem
    {
        public void Execute()
        {
        }
    }
}
