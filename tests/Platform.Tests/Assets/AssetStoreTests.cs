/*
 * Checks an asset store against real files in a temporary folder. A key is a file name without its
 * folder or extension, or the name of a template registered in the shared registry. A test writes
 * its files and registers its templates first, then loads through the store, and checks the
 * result, the failed handle or the exception. The last tests call the static preparation methods,
 * which build JSON contracts ahead of loading and return how many they built.
 */
using Platform.Assets;
using Platform.Scene;

namespace Platform.Tests.Assets;

/// <summary>
/// xUnit builds a new instance for each test case, so folder, registry and store start empty every
/// time, and Dispose removes the folder with what the test wrote.
/// </summary>
public sealed class AssetStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("kestrow-assets-").FullName;
    private readonly TemplateRegistry _templates = new();
    private readonly AssetStore _store;

    public AssetStoreTests()
    {
        _store = new AssetStore(_root, _templates);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private sealed class SampleConfig
    {
        public int TargetFrameRate { get; set; }
        /// <summary>
        /// A field among properties: the first test expects it filled from JSON, so the reader has
        /// to take public fields too.
        /// </summary>
        public string Name = "";
        public List<float> Speeds { get; set; } = new();
    }

    private void WriteFile(string relativePath, string text)
    {
        var path = Path.Combine(_root, relativePath);
        // File.WriteAllText does not create missing folders. For a file directly in the root this
        // call finds the folder there and changes nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public async Task Configuration_loads_by_key_from_any_folder_below_the_root()
    {
        // The comment line and the comma after the last member are not strict JSON, so a strict
        // reader would fail this load.
        WriteFile("config/Kestrow Config.json", """
            // shipped defaults
            { "TargetFrameRate": 60, "Name": "Kestrow", "Speeds": [1.5, 2], }
            """);
        var config = await _store.LoadAsync<SampleConfig>("Kestrow Config");
        Assert.Equal((60, "Kestrow"), (config.TargetFrameRate, config.Name));
        Assert.Equal([1.5f, 2f], config.Speeds);
        // The same key read as text gives the file unparsed, with the comment that the JSON reader
        // skips.
        Assert.Contains("shipped defaults", (await _store.LoadAsync<TextAsset>("Kestrow Config")).Text);
    }

    [Fact]
    public async Task Missing_key_fails_with_a_message_naming_it()
    {
        var e = await Assert.ThrowsAsync<AssetLoadException>(() => _store.LoadAsync<SampleConfig>("Kestrow Missing"));
        Assert.Equal("Kestrow Missing", e.Key);
        Assert.Contains("\"Kestrow Missing\"", e.Message);
        Assert.Contains("no asset has this key", e.Message);
    }

    /// <summary>
    /// The cases are an object cut short, a string where an int belongs, and a valid document that
    /// yields no object. The last one parses, so it has a reason of its own.
    /// </summary>
    [Theory]
    [InlineData("{ \"TargetFrameRate\": 60, ", "malformed JSON in config")]
    [InlineData("{ \"TargetFrameRate\": \"sixty\" }", "malformed JSON in config")]
    [InlineData("null", "holds null")]
    public void Malformed_configuration_fails_with_the_key_file_and_reason(string json, string reason)
    {
        WriteFile("config/Broken.json", json);
        // Starting the load does not throw: the handle comes back already failed and carries the
        // exception, which is thrown only when WaitForCompletion is called.
        var handle = _store.LoadAssetAsync<SampleConfig>("Broken");
        Assert.Equal(AssetStatus.Failed, handle.Status);
        var e = Assert.IsType<AssetLoadException>(handle.OperationException);
        Assert.Contains("\"Broken\"", e.Message);
        Assert.Contains(reason, e.Message);
        Assert.Throws<AssetLoadException>(() => handle.WaitForCompletion());
    }

    [Fact]
    public void Same_file_name_in_two_folders_is_refused_as_ambiguous()
    {
        WriteFile("a/Twice.json", "{}");
        WriteFile("b/Twice.json", "{}");
        var e = Assert.Throws<AssetLoadException>(() => _store.Load<SampleConfig>("Twice"));
        Assert.Contains("ambiguous", e.Message);
    }

    [Fact]
    public void Handles_share_one_asset_until_the_last_release()
    {
        WriteFile("Shared.json", "{ \"TargetFrameRate\": 30 }");
        var first = _store.LoadAssetAsync<SampleConfig>("Shared");
        var second = _store.LoadAssetAsync<SampleConfig>("Shared");
        Assert.Same(first.Result, second.Result);

        first.Release();
        // Two handles hold the asset. Releasing the first one twice must count once, from 2 to 1;
        // counted twice it would reach 0 and drop the asset that the second handle still uses.
        first.Release();
        Assert.Same(second.Result, _store.LoadAssetAsync<SampleConfig>("Shared").WaitForCompletion());
        Assert.False(first.IsValid);
    }

    [Fact]
    public async Task Labels_gather_files_and_templates()
    {
        // CarView gets the label "preload" both here and at its registration below, yet the
        // expected list names it once.
        WriteFile("labels.json", """{ "preload": ["Level 1", "CarView"], "levels": ["Level 1", "Level 2"] }""");
        WriteFile("levels/Level 1.json", "{ \"TargetFrameRate\": 1 }");
        WriteFile("levels/Level 2.json", "{ \"TargetFrameRate\": 2 }");
        _templates.Register("CarView", () => new SceneObject(), "preload", "views");

        Assert.Equal(["Level 1", "CarView"], await _store.LoadResourceLocationsAsync("preload"));
        Assert.Equal([1, 2], (await _store.LoadAllAsync<SampleConfig>("levels")).Select(c => c.TargetFrameRate));
        // The factory gives its object no name, so the expected name comes from the template's
        // key.
        Assert.Equal("CarView", (await _store.LoadAllAsync<SceneTemplate>("views")).Single().Instantiate().Name);
    }

    [Fact]
    public async Task Broken_labels_file_is_logged_and_leaves_files_loadable()
    {
        WriteFile("labels.json", "{ not json");
        WriteFile("Plain.txt", "hello");
        Assert.Empty(await _store.LoadResourceLocationsAsync("preload"));
        Assert.Equal("hello", _store.Load<string>("Plain"));
    }

    /// <summary>
    /// Reaches the other types through a field, a property, a generic dictionary and an array, so
    /// the count shows that the walk follows each of these.
    /// </summary>
    private sealed class NestedConfig
    {
        public SampleConfig Inner = new();
        public Dictionary<string, int[]> Table { get; set; } = new();
    }

    [Fact]
    public async Task Json_contracts_are_prepared_for_every_type_a_configuration_holds_and_unreadable_types_are_skipped()
    {
        var built = await AssetStore.PrepareJsonContracts([typeof(NestedConfig), typeof(List<>)]);

        // NestedConfig, SampleConfig, int, string, List<float>, float, Dictionary<string, int[]>, int[]; an open generic type has none.
        Assert.Equal(8, built);
        Assert.Equal(0, await AssetStore.PrepareJsonContracts([]));
    }

    [Fact]
    public async Task Reads_ahead_of_start_up_take_good_broken_missing_and_ambiguous_files_alike_and_leave_them_for_the_load_to_report()
    {
        WriteFile("Good.json", "{ \"Inner\": { \"TargetFrameRate\": 5 } }");
        WriteFile("Broken.json", "{ not json");
        WriteFile("Plain.txt", "hello");
        WriteFile("a/Twice.json", "{}");
        WriteFile("b/Twice.json", "{}");

        var built = await AssetStore.PrepareJsonReads(_root,
            [("Good", typeof(NestedConfig)), ("Broken", typeof(NestedConfig)), ("Plain", typeof(NestedConfig)), ("Missing", typeof(SampleConfig)), ("Twice", typeof(SampleConfig))]);

        // NestedConfig accounts for all eight. SampleConfig, asked for by two other keys, is
        // already among them and adds nothing. On its own it brings five: itself, int, string,
        // List<float> and float.
        Assert.Equal(8, built);
        Assert.Equal(5, _store.Load<NestedConfig>("Good").Inner.TargetFrameRate);
        Assert.Contains("malformed JSON", Assert.Throws<AssetLoadException>(() => _store.Load<NestedConfig>("Broken")).Message);
        // A folder that is not there prepares the contracts alone.
        Assert.Equal(5, await AssetStore.PrepareJsonReads(Path.Combine(_root, "absent"), [("Good", typeof(SampleConfig))]));
    }
}
