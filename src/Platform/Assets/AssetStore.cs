using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Platform.Logging;
using Platform.Scene;

namespace Platform.Assets;

/// <summary>
/// Shipped assets by key. Files live under a root folder (<c>assets/</c>); a file's key is its name without
/// extension, wherever it sits below the root: key "Kestrow Config" is <c>assets/config/Kestrow Config.json</c>.
/// <c>.json</c> files load as configuration objects (System.Text.Json into the requested type; public properties
/// and fields, comments and trailing commas allowed) or as text; <c>.txt</c> files as text. Object templates
/// come from the <see cref="TemplateRegistry"/> under their own keys. Labels group keys: <c>labels.json</c> in the
/// root maps each label to its keys (<c>{"preload": ["Kestrow Config"]}</c>), and templates carry their own.
/// <c>.png</c> files load as image textures (<see cref="World.ImageTexture"/>), whose pixels are read when first asked for.
/// A missing or malformed asset fails with an <see cref="AssetLoadException"/> naming the key and the reason.
/// </summary>
public sealed class AssetStore
{
    public const string LabelsFileName = "labels.json";

    private static readonly Logger Logger = Log.For<AssetStore>();
    private const string ImageExtension = ".png";
    private static readonly string[] AssetExtensions = [".json", ".txt", ImageExtension];

    private readonly TemplateRegistry _templates;
    private readonly Dictionary<(string Key, Type Type), CacheEntry> _cache = new();
    private Dictionary<string, List<string>>? _files;
    private Dictionary<string, List<string>>? _labels;
    private readonly List<Type> _typesRead = [];
    private readonly List<(string Key, Type Type)> _jsonAssetsRead = [];

    /// <param name="generatedContracts">
    /// Contracts generated at build time for some of the types read, consulted before reflection builds one: they
    /// must read a file exactly as reflection would.
    /// </param>
    public AssetStore(string rootFolder, TemplateRegistry? templates = null, IJsonTypeInfoResolver? generatedContracts = null)
    {
        RootFolder = Path.GetFullPath(rootFolder);
        _templates = templates ?? new TemplateRegistry();
        JsonOptions = NewJsonOptions(generatedContracts);
    }

    public string RootFolder { get; }

    /// <summary>Options of configuration loads; change them before the first load.</summary>
    public JsonSerializerOptions JsonOptions { get; }

    /// <summary>
    /// The types this store has read JSON files as, in the order of their first read; start-up's warm-up is held
    /// against it.
    /// </summary>
    public IReadOnlyList<Type> JsonTypesRead
    {
        get
        {
            lock (_typesRead) return [.. _typesRead];
        }
    }

    /// <summary>
    /// The JSON files this store has read, each by its key and the type it was read as, in the order of their first
    /// read; start-up's warm-up is held against it.
    /// </summary>
    public IReadOnlyList<(string Key, Type Type)> JsonAssetsRead
    {
        get
        {
            lock (_typesRead) return [.. _jsonAssetsRead];
        }
    }

    /// <summary>Keys of every file asset and template.</summary>
    public IEnumerable<string> Keys => Files.Keys.Concat(_templates.Keys).Distinct();

    public bool Contains(string key) => Files.ContainsKey(key) || _templates.Contains(key);

    /// <summary>Starts a load that the returned handle owns; release the handle when done. Loads of one key and type share one asset.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key)
    {
        var handle = new AssetHandle<T>(key, Release);
        if (_cache.TryGetValue((key, typeof(T)), out var entry))
        {
            entry.References++;
            handle.Succeed((T)entry.Value);
            return handle;
        }
        try
        {
            var value = LoadFresh<T>(key);
            _cache[(key, typeof(T))] = new CacheEntry(value!);
            handle.Succeed(value);
        }
        catch (AssetLoadException e)
        {
            Logger.Error(e.Message);
            handle.Fail(e);
        }
        return handle;
    }

    /// <summary>A fresh load, not shared and not owned by a handle.</summary>
    public Task<T> LoadAsync<T>(string key)
    {
        try
        {
            return Task.FromResult(Load<T>(key));
        }
        catch (AssetLoadException e)
        {
            return Task.FromException<T>(e);
        }
    }

    /// <summary>A fresh blocking load (resources read by name at once).</summary>
    public T Load<T>(string key)
    {
        try
        {
            return LoadFresh<T>(key);
        }
        catch (AssetLoadException e)
        {
            Logger.Error(e.Message);
            throw;
        }
    }

    /// <summary>A fresh blocking load that hands its failure to the caller instead of logging it, for a caller that says what the failure means.</summary>
    public bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value, [NotNullWhen(false)] out AssetLoadException? error)
    {
        try
        {
            value = LoadFresh<T>(key);
            error = null;
            return true;
        }
        catch (AssetLoadException e)
        {
            value = default;
            error = e;
            return false;
        }
    }

    /// <summary>
    /// When the file of <paramref name="key"/> was last written, for a caller that keeps what it read from it: false for
    /// a key without exactly one file (a template, a missing or an ambiguous key), which a load then reports.
    /// </summary>
    public bool TryGetFileWriteTime(string key, out DateTime lastWriteUtc)
    {
        lastWriteUtc = default;
        if (!Files.TryGetValue(key, out var paths) || paths.Count != 1) return false;
        try
        {
            lastWriteUtc = File.GetLastWriteTimeUtc(paths[0]);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keys that carry <paramref name="label"/>: those of <see cref="LabelsFileName"/>, then templates'.</summary>
    public Task<IReadOnlyList<string>> LoadResourceLocationsAsync(string label)
    {
        var keys = Labels.GetValueOrDefault(label, []).Concat(_templates.KeysWithLabel(label)).Distinct().ToList();
        return Task.FromResult<IReadOnlyList<string>>(keys);
    }

    /// <summary>Fresh loads of every asset with <paramref name="label"/> as <typeparamref name="T"/>; the first failure fails the whole.</summary>
    public async Task<IReadOnlyList<T>> LoadAllAsync<T>(string label)
    {
        var keys = await LoadResourceLocationsAsync(label);
        var results = new List<T>(keys.Count);
        foreach (var key in keys) results.Add(Load<T>(key));
        return results;
    }

    /// <summary>
    /// Builds, on the thread pool, the JSON contracts of <paramref name="types"/> and of every type their members hold,
    /// under the options a store starts with, and completes with the number of contracts built. Nothing is read or
    /// created: what it leaves behind is the process's compiled code and reflection data, so that the first load of
    /// each of these types, in any store, no longer spends tens of milliseconds on them. A type the reader cannot take
    /// is left for its load to report. The types are taken in their order by a few workers at most, so that the first
    /// ones are ready first and the thread that loads them is not crowded out of a busy machine.
    /// </summary>
    public static Task<int> PrepareJsonContracts(IReadOnlyList<Type> types) =>
        PrepareJsonReads(null, [.. types.Select(type => (string.Empty, type))]);

    /// <summary>
    /// As <see cref="PrepareJsonContracts"/>, and reads each of <paramref name="assets"/> (a key and the type it is
    /// read as) from a store of its own over <paramref name="rootFolder"/> right after its type's contract, throwing
    /// the result away: the first read of a type also compiles how each of its members is read, which building the
    /// contract alone leaves to the first load. An entry without a key, or without a folder, builds the contract only;
    /// a file that cannot be read is left for its load to report. Completes with the number of contracts built.
    /// </summary>
    public static Task<int> PrepareJsonReads(string? rootFolder, IReadOnlyList<(string Key, Type Type)> assets, IJsonTypeInfoResolver? generatedContracts = null) => Task.Run(async () =>
    {
        var options = NewJsonOptions(generatedContracts);
        // As the first load does: a store's options fall back to the reflection contracts.
        options.MakeReadOnly(populateMissingResolver: true);
        var store = rootFolder is not null && Directory.Exists(rootFolder) ? new AssetStore(rootFolder, generatedContracts: generatedContracts) : null;
        var built = new ConcurrentDictionary<Type, bool>();
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, MaxContractWorkers) };
        await Parallel.ForEachAsync(assets, workers, (asset, _) =>
        {
            PrepareJsonContract(options, asset.Type, built);
            if (store is not null && asset.Key.Length > 0) store.ReadAndDiscard(asset.Key, asset.Type);
            return ValueTask.CompletedTask;
        });
        return built.Count(entry => entry.Value);
    });

    private void ReadAndDiscard(string key, Type type)
    {
        try
        {
            string path;
            // The file index is built once, by whichever worker comes first.
            lock (_cache) path = FindFile(key);
            if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) return;
            _ = JsonSerializer.Deserialize(File.ReadAllText(path), type, JsonOptions);
        }
        catch (Exception)
        {
            // Only ever ahead of a load, which reports what is wrong with the file.
        }
    }

    private const int MaxContractWorkers = 4;

    private static void PrepareJsonContract(JsonSerializerOptions options, Type type, ConcurrentDictionary<Type, bool> built)
    {
        if (!built.TryAdd(type, false)) return;
        JsonTypeInfo contract;
        try
        {
            contract = options.GetTypeInfo(type);
        }
        catch (Exception)
        {
            // Preparing is only ever ahead of a load; the load itself says what is wrong with the type.
            return;
        }
        built[type] = true;
        foreach (var member in contract.Properties) PrepareJsonContract(options, member.PropertyType, built);
        if (contract.ElementType is { } element) PrepareJsonContract(options, element, built);
        if (contract.KeyType is { } key) PrepareJsonContract(options, key, built);
        if (contract.PolymorphismOptions is { } polymorphism)
            foreach (var derived in polymorphism.DerivedTypes) PrepareJsonContract(options, derived.DerivedType, built);
    }

    private static JsonSerializerOptions NewJsonOptions(IJsonTypeInfoResolver? generatedContracts) => new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        TypeInfoResolver = generatedContracts is null ? null : WithReflection.GetValue(generatedContracts, Combine),
    };

    /// <summary>
    /// One resolver per set of generated contracts, shared by every store that takes them: the reader shares its
    /// contracts between option sets only where their resolver is the same object, so a resolver per store would
    /// have each store build every reflection contract again (the warm-up's would serve nobody).
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IJsonTypeInfoResolver, IJsonTypeInfoResolver> WithReflection = new();

    private static IJsonTypeInfoResolver Combine(IJsonTypeInfoResolver generated) =>
        JsonTypeInfoResolver.Combine(generated, new DefaultJsonTypeInfoResolver());

    /// <summary>Forgets the file index, so files added since are found (tools and tests).</summary>
    public void Refresh()
    {
        _files = null;
        _labels = null;
    }

    private Dictionary<string, List<string>> Files => _files ??= ScanFiles();

    private Dictionary<string, List<string>> Labels => _labels ??= ReadLabels();

    private T LoadFresh<T>(string key)
    {
        if (typeof(T) == typeof(SceneTemplate))
        {
            var template = _templates.Find(key)
                ?? throw new AssetLoadException(key, Files.ContainsKey(key) ? "it is a file asset, not an object template." : "no object template has this key.");
            return (T)(object)template;
        }
        var path = FindFile(key);
        var image = path.EndsWith(ImageExtension, StringComparison.OrdinalIgnoreCase);
        if (typeof(T) == typeof(World.ImageTexture) || image)
        {
            if (typeof(T) != typeof(World.ImageTexture)) throw new AssetLoadException(key, $"{Relative(path)} is an image and loads only as an ImageTexture, not as {typeof(T).Name}.");
            if (!image) throw new AssetLoadException(key, $"{Relative(path)} is not an image and cannot be read as an ImageTexture.");
            return (T)(object)LoadTexture(key, path);
        }
        var text = ReadText(key, path);
        if (typeof(T) == typeof(string)) return (T)(object)text;
        if (typeof(T) == typeof(TextAsset)) return (T)(object)new TextAsset(key, text);
        if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            throw new AssetLoadException(key, $"{Relative(path)} is a text file and cannot be read as {typeof(T).Name}.");
        return Deserialize<T>(key, path, text);
    }

    private T Deserialize<T>(string key, string path, string text)
    {
        lock (_typesRead)
        {
            if (!_typesRead.Contains(typeof(T))) _typesRead.Add(typeof(T));
            if (!_jsonAssetsRead.Contains((key, typeof(T)))) _jsonAssetsRead.Add((key, typeof(T)));
        }
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, JsonOptions);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1}, position {e.BytePositionInLine + 1})" : string.Empty;
            throw new AssetLoadException(key, $"malformed JSON in {Relative(path)}{where}: {e.Message}", e);
        }
        catch (NotSupportedException e)
        {
            throw new AssetLoadException(key, $"{Relative(path)} cannot be read as {typeof(T).Name}: {e.Message}", e);
        }
        return value ?? throw new AssetLoadException(key, $"{Relative(path)} holds null, not {typeof(T).Name}.");
    }

    private string FindFile(string key)
    {
        if (!Files.TryGetValue(key, out var paths))
        {
            throw new AssetLoadException(key, _templates.Contains(key)
                ? "it is an object template; load it as a SceneTemplate."
                : $"no asset has this key under {RootFolder}.");
        }
        if (paths.Count > 1)
            throw new AssetLoadException(key, $"the key is ambiguous: {string.Join(", ", paths.Select(Relative))}.");
        return paths[0];
    }

    private World.ImageTexture LoadTexture(string key, string path)
    {
        try
        {
            return World.ImageTexture.FromFile(path, key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new AssetLoadException(key, $"{Relative(path)} could not be read as an image: {e.Message}", e);
        }
    }

    private string ReadText(string key, string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(key, $"{Relative(path)} could not be read: {e.Message}", e);
        }
    }

    private Dictionary<string, List<string>> ScanFiles()
    {
        var files = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (!Directory.Exists(RootFolder))
        {
            Logger.Warn($"Asset folder {RootFolder} does not exist; only templates can be loaded.");
            return files;
        }
        var labelsPath = Path.Combine(RootFolder, LabelsFileName);
        foreach (var path in Directory.EnumerateFiles(RootFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!AssetExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase) || path == labelsPath) continue;
            var key = Path.GetFileNameWithoutExtension(path);
            if (!files.TryGetValue(key, out var list)) files[key] = list = new List<string>(1);
            list.Add(path);
        }
        return files;
    }

    private Dictionary<string, List<string>> ReadLabels()
    {
        var path = Path.Combine(RootFolder, LabelsFileName);
        if (!File.Exists(path)) return new Dictionary<string, List<string>>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, List<string>>>(File.ReadAllText(path), JsonOptions)
                ?? new Dictionary<string, List<string>>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Logger.Error($"Asset labels in {path} could not be read, so no file asset has a label: {e.Message}");
            return new Dictionary<string, List<string>>();
        }
    }

    private void Release<T>(AssetHandle<T> handle)
    {
        if (handle.Status != AssetStatus.Succeeded) return;
        var id = (handle.Key, typeof(T));
        if (_cache.TryGetValue(id, out var entry) && --entry.References <= 0) _cache.Remove(id);
    }

    private string Relative(string path) => Path.GetRelativePath(RootFolder, path);

    private sealed class CacheEntry(object value)
    {
        public object Value { get; } = value;
        public int References { get; set; } = 1;
    }
}
