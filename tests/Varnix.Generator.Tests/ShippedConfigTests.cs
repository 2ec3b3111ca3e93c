/*
 * Compiles helper types, config declarations and a scenario together with the output of
 * ShippedConfigGenerator, then checks the table and the loading at run time. The generated code
 * adds All and LoadDeclared to ShippedConfigAssets, and the short reads lighting and app to
 * ConfigContext. LoadDeclared goes through ShippedConfigs.LoadOrDefault, which records each key,
 * and then the matching Replace method of the context. The malformed cases reuse the helper types
 * but replace the declarations, and look at the diagnostics alone.
 */
using Varnix.Generator.Configs;

namespace Varnix.Generator.Tests;

/// <summary>[ShippedConfig] interfaces: one table in order, the loading of those without a loader of their own, their short reads; misuses reported.</summary>
public class ShippedConfigTests
{
    /// <summary>Stand-ins for the program's helpers the generated code calls: the marker, the table's record, the loader, the Config context.</summary>
    private const string Program = """
        using System;
        [AttributeUsage(AttributeTargets.Interface)]
        public sealed class ShippedConfigAttribute(string key) : Attribute
        {
            public string Key { get; } = key;
            public int Order { get; set; }
            public bool WarmUp { get; set; } = true;
            public Type? LoadedBy { get; set; }
        }
        public sealed record ShippedConfigAsset(Type Type, string Key, int Order, bool WarmUp, Type? LoadedBy);
        public static partial class ShippedConfigAssets { private static readonly string Logger = "log"; }
        public static class ShippedConfigs
        {
            public static readonly System.Collections.Generic.List<string> Loaded = new();
            public static T LoadOrDefault<T>(string key, string logger) where T : class, new() { Loaded.Add(key); return new T(); }
        }
        public sealed class Holder<T> { public T value = default!; }
        public partial class ConfigContext
        {
            public Holder<Declarations.Lights.ILightingConfig> lightingConfig = new();
            public Holder<Declarations.IAppConfig> appConfig = new();
            public void ReplaceLightingConfig(Declarations.Lights.ILightingConfig value) => lightingConfig.value = value;
            public void ReplaceAppConfig(Declarations.IAppConfig value) => appConfig.value = value;
        }
        public sealed class Contexts { public ConfigContext config = new(); }
        """;

    /// <summary>
    /// Lights is declared first but has the higher Order, so a table in source order would fail. No
    /// attribute names the class to load: it is found by the component name with a Prefab or
    /// Scriptable prefix, and the two interfaces cover one prefix each. Only IAppConfig sets
    /// LoadedBy and turns WarmUp off, while ILightingConfig leaves both at their defaults.
    /// </summary>
    private const string Declarations = """
        using Varnix.CodeGeneration;
        namespace Declarations.Lights
        {
            [ComponentName("LightingConfig"), ShippedConfig("Lights", Order = 20)] public interface ILightingConfig { }
            public sealed class PrefabLightingConfig : ILightingConfig { }
        }
        namespace Declarations
        {
            public sealed class AppLoader { }
            [ComponentName("AppConfig"), ShippedConfig("App", Order = 10, WarmUp = false, LoadedBy = typeof(AppLoader))] public interface IAppConfig { }
            public sealed class ScriptableAppConfig : IAppConfig { }
        }
        """;

    /// <summary>
    /// Loaded is a static list filled by LoadOrDefault, so it shows which keys LoadDeclared asked
    /// for. Nothing else sets a config here, so app must read as null without throwing, while
    /// lighting gives the loaded object.
    /// </summary>
    private const string Scenario = """
        public static class Scenario
        {
            public static string Run()
            {
                var contexts = new Contexts();
                ShippedConfigAssets.LoadDeclared(contexts);
                var table = string.Join(",", System.Linq.Enumerable.Select(ShippedConfigAssets.All, a => $"{a.Key}:{a.Type.Name}:{a.Order}:{a.WarmUp}:{a.LoadedBy?.Name}"));
                return $"{table} | loaded {string.Join(",", ShippedConfigs.Loaded)} | {contexts.config.lighting?.GetType().Name} {contexts.config.app is null}";
            }
        }
        """;

    [Fact]
    public void The_table_stands_in_order_and_only_a_configuration_without_its_own_loader_is_loaded_and_read_short()
    {
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(new ShippedConfigGenerator(), Program, Declarations, Scenario));

        // A table entry reads key, type, order, warm-up and loader, parted by colons. Lights has
        // no loader, so its entry ends in a bare colon. The final True says that app is null,
        // because its own loader is expected to supply it.
        Assert.Equal("App:ScriptableAppConfig:10:False:AppLoader,Lights:PrefabLightingConfig:20:True: | loaded Lights | PrefabLightingConfig True", outcome);
    }

    /// <summary>
    /// The rows lack, in turn, the component name, a usable key and an implementing class. A key of
    /// one space counts as no key.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "[ShippedConfig(\"X\")] public interface IXConfig { } public sealed class PrefabXConfig : IXConfig { }", "[ComponentName(\"<Area>Config\")]" },
        { "[ComponentName(\"XConfig\"), ShippedConfig(\" \")] public interface IXConfig { } public sealed class PrefabXConfig : IXConfig { }", "name the asset" },
        { "[ComponentName(\"XConfig\"), ShippedConfig(\"X\")] public interface IXConfig { }", "write the class 'ScriptableXConfig' or 'PrefabXConfig'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_shipped_configuration_that_cannot_be_loaded_is_one_clear_error(string declaration, string message)
    {
        // The using directive is put in front of the declaration because C# wants it before any
        // type, and Program has no global using. Program is still needed, as it declares the
        // ShippedConfig attribute.
        var result = GeneratorHarness.Run(new ShippedConfigGenerator(), Program, "using Varnix.CodeGeneration; " + declaration);

        // Single fails on no diagnostic as well as on two, so a follow-up error for the same
        // interface would be caught.
        var diagnostic = Assert.Single(result.GeneratorDiagnostics);
        Assert.Equal("VARNIX109", diagnostic.Id);
        Assert.Contains(message, diagnostic.GetMessage());
    }
}
