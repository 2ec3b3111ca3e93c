using System.Reflection;

namespace Kestrow.Tests.Contexts;

/// <summary>The classes behind the Config context's short reads, which the start-up warm-up prepares.</summary>
public class ConfigContextShortcutsTests
{
    [Fact]
    public void Every_short_read_has_one_configuration_class_in_the_list_in_the_reads_order()
    {
        var reads = typeof(ConfigContext).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(read => read.PropertyType.IsInterface).Select(read => read.PropertyType).ToList();
        var classes = ConfigContext.ConfigurationClasses;

        Assert.Equal(reads.Count, classes.Count);
        for (var i = 0; i < reads.Count; i++) Assert.True(reads[i].IsAssignableFrom(classes[i]), $"{classes[i].Name} is not a {reads[i].Name}");
        // Start-up reads these first: the warm-up prepares them first.
        Assert.Equal(["ScriptableAppConfig", "ScriptableServiceConfig", "ScriptableKestrowConfig"], classes.Take(3).Select(type => type.Name));
    }
}
