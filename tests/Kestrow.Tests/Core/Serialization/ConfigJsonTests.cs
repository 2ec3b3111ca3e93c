/*
 * Compares two ways of reading configuration JSON: a store given the generated contracts and a
 * store left to reflection, both over the same folder. Load turns each outcome into one text,
 * either a dump of the object that was read or a failure with its line and path, so comparing two
 * strings compares the two readers. The dump has its own serializer options, which add private
 * fields to the contract. A last test looks at the contract itself, because equal results alone
 * don't show which reader ran.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrow.App.Config;
using Kestrow.Core.Serialization;
using Kestrow.Tests.Harness;
using Platform.Assets;

namespace Kestrow.Tests.Core.Serialization;

/// <summary>
/// The configuration classes read through their generated readers give what the reflection contract gives: every
/// shipped file read as every such class (its own and the others, whose members it mostly does not know), and
/// hand-edited files, give the same values or both fail.
/// </summary>
public sealed class ConfigJsonTests : IDisposable
{
    /// <summary>
    /// Must stay above ReadTypes: static initialisers run in textual order, and that one passes
    /// this field to the resolver.
    /// </summary>
    private static readonly JsonSerializerOptions Probe = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a file written by one case is not
    /// seen by the next.
    /// </summary>
    private readonly AssetsCopy _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>The classes with a generated reader.</summary>
    private static readonly Type[] ReadTypes =
        [.. typeof(ScriptableAppConfig).Assembly.GetTypes().Where(type => ConfigJson.Readers.GetTypeInfo(type, Probe) is not null)];

    [Fact]
    public void Every_shipped_file_reads_as_every_configuration_class_the_same_both_ways()
    {
        // With few or no types found, the loops below would compare next to nothing and still
        // pass.
        Assert.True(ReadTypes.Length >= 30, $"only {ReadTypes.Length} classes have a reader");
        var generated = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);
        var reflected = new AssetStore(_assets.Root);
        // The levels folder and the "labels" file are left out. A key is a bare file name, without
        // folder or extension.
        var keys = Directory.EnumerateFiles(_assets.Root, "*.json", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}levels{Path.DirectorySeparatorChar}"))
            .Select(Path.GetFileNameWithoutExtension).Where(key => key != "labels").ToList();
        var read = 0;
        foreach (var type in ReadTypes)
        {
            foreach (var key in keys)
            {
                var viaGenerated = Load(generated, type, key!);
                Assert.Equal(Load(reflected, type, key!), viaGenerated);
                // Two equal failures satisfy the comparison too, so successes are counted apart,
                // and the check after the loops asks for more of them than there are classes.
                if (!viaGenerated.StartsWith("failed", StringComparison.Ordinal)) read++;
            }
        }
        Assert.True(read > ReadTypes.Length, "hardly any file could be read");
    }

    /// <summary>
    /// The first column only names the case in the test report. No expected value is given, since a
    /// case asks only that both readers agree, be it on a value or on a failure.
    /// </summary>
    public static TheoryData<string, string> HandEdited => new()
    {
        {
            "comments, trailing commas, a member nobody knows",
            """
            { /* a note */ "_noAdsMinLevel": 3, "_unknown": { "a": [1, {}] }, // more
              "_adFreeSeconds": 9, }
            """
        },
        { "names as they stand, escaped or not", """{ "_NoAdsMinLevel": 3, "\u005fadFreeSeconds": 4, "noAdsMinLevel": 5 }""" },
        { "the last of a repeated member", """{ "_adFreeSeconds": 1, "_adFreeSeconds": 2 }""" },
        { "missing members keep their defaults", "{}" },
        { "a list emptied, a list set to null", """{ "_localMigrations": [], "_scriptableProducts": null }""" },
        { "a null for a number", """{ "_adFreeSeconds": null }""" },
        { "text for a number", """{ "_adFreeSeconds": "4" }""" },
        { "a fraction for a whole number", """{ "_adFreeSeconds": 1.5 }""" },
        { "a number out of range", """{ "_adFreeSeconds": 3000000000 }""" },
        { "a number for a boolean", """{ "_noAdsBanner": 1 }""" },
        { "an object for a list", """{ "_localMigrations": {} }""" },
        { "an array for the whole", "[]" },
        { "null for the whole", "null" },
        { "cut short", """{ "_adFreeSeconds": 1""" },
        { "cut short in a list", """{ "_localMigrations": [], "_scriptableProducts": [""" },
    };

    [Theory]
    [MemberData(nameof(HandEdited))]
    public void A_hand_edited_file_reads_the_same_both_ways(string _, string content)
    {
        // Written before either store is made, so both start from the edited text.
        _assets.Write("App Config", content);

        Assert.Equal(
            Load(new AssetStore(_assets.Root), typeof(ScriptableAppConfig), "App Config"),
            Load(new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts), typeof(ScriptableAppConfig), "App Config"));
    }

    /// <summary>
    /// The comparisons above would also hold if a store ignored its generated contracts and used
    /// reflection on both sides; this test rules that out.
    /// </summary>
    [Fact]
    public void A_shipped_file_is_read_by_its_generated_reader_not_by_reflection()
    {
        var store = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);
        _ = store.Load<ScriptableKestrowConfig>("Kestrow Config");

        var contract = store.JsonOptions.GetTypeInfo(typeof(ScriptableKestrowConfig));
        // System.Text.Json reports None for a type that a custom converter handles, while a
        // reflection contract for such a class would be Object.
        Assert.Equal(JsonTypeInfoKind.None, contract.Kind);
        // The generated converter is nested in the configuration class it reads.
        Assert.Equal(typeof(ScriptableKestrowConfig), contract.Converter.GetType().DeclaringType);
    }

    /// <summary>What a load gave: every member written by reflection, or that it failed (and where: the line and the member's path).</summary>
    private static string Load(AssetStore store, Type type, string key)
    {
        // The type is known only at run time, so the generic method is closed by reflection.
        // Looking it up by name alone works only while TryLoad has a single public overload.
        var load = typeof(AssetStore).GetMethod(nameof(AssetStore.TryLoad))!.MakeGenericMethod(type);
        // Invoke writes the out parameters back into this array: the loaded value at 1, the error
        // at 2.
        object?[] arguments = [key, null, null];
        if (!(bool)load.Invoke(store, arguments)!)
        {
            var error = (AssetLoadException)arguments[2]!;
            var line = (error.InnerException as JsonException)?.LineNumber;
            // Takes the text from "$" up to the next blank and cuts the full stop that may follow
            // it. A reason without a path gives an empty string.
            var path = System.Text.RegularExpressions.Regex.Match(error.Reason, @"Path: (\$\S*)").Groups[1].Value.TrimEnd('.');
            return $"failed{(line is null ? "" : $" at line {line}")}, path {path}";
        }
        return JsonSerializer.Serialize(arguments[1], type, Dump);
    }

    private static readonly JsonSerializerOptions Dump = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            // The private fields too: they are what the file sets.
            Modifiers = { IncludePrivateFields },
        },
    };

    /// <summary>
    /// Runs on each contract as the resolver builds it, and leaves settable properties, public
    /// fields and the non-public fields of the whole class chain.
    /// </summary>
    private static void IncludePrivateFields(JsonTypeInfo contract)
    {
        if (contract.Kind != JsonTypeInfoKind.Object) return;
        // What no file sets is no part of the comparison (and a getter may need a running game).
        foreach (var computed in contract.Properties.Where(property => property.Set is null).ToList()) contract.Properties.Remove(computed);
        var taken = contract.Properties.Select(property => property.Name).ToHashSet();
        // GetFields does not return a base class's private fields for a derived type, so each
        // level is asked for its own.
        for (var type = contract.Type; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                // A '<' marks the backing field of an auto-property. A name already taken by a
                // property or a more derived class is skipped, as a contract can't hold two
                // members of one name.
                if (field.Name.Contains('<') || !taken.Add(field.Name)) continue;
                var property = contract.CreateJsonPropertyInfo(field.FieldType, field.Name);
                // A getter is enough, because these options only write.
                property.Get = field.GetValue;
                contract.Properties.Add(property);
            }
        }
    }
}
