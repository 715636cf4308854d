using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds content files, reads each once, and lets go of what no scene needs any more.</summary>
public sealed class ContentLibrary
{
    const string Yaml = ".yaml", SceneFolder = "scenes/", PaletteFile = "palette.yaml", LayersFile = "layers.yaml";

    // Scenes are read on another thread.
    readonly Lock gate = new();
    readonly Stack<Reading> underWay = [];

    // A reading's origin is its file's path or, since each loading of a scene has assets of its own, its Scene.
    readonly Dictionary<object, Reading> readings = [];
    readonly ConcurrentDictionary<object, bool> retained = [];

    /// <summary>Lets a frame have what it loaded before without waiting for a scene that is being read.</summary>
    readonly ConcurrentDictionary<(string Name, Type Type), EngineObject> loaded = [];

    IContentSource[] sources;

    internal ContentLibrary(IEnumerable<IContentSource> sources, TypeCatalogue types) =>
        (this.sources, Types) = ([.. sources], types);

    public TypeCatalogue Types { get; }

    public IEnumerable<string> SceneNames => Paths.Where(IsScene).Select(SceneNameOf);

    internal Dictionary<string, string> Palette =>
        field ??= ParseIfAny(PaletteFile)?.Entries.ToDictionary(entry => entry.Name, entry => entry.Value.Text) ?? [];

    internal List<string> LayerNames => field ??= [.. ParseIfAny(LayersFile)?.Items.Select(item => item.Text) ?? ["Default"]];

    internal bool IsStrict { get; private set; }

    IEnumerable<string> Paths => sources.SelectMany(source => source.Paths).Distinct().Order(StringComparer.Ordinal);

    /// <summary>Adds files after those that are there already.</summary>
    public void Mount(IContentSource source) => sources = [.. sources.Except([source]), source];

    /// <summary>Takes files away again. What was read from them stays in use, unless it is to be destroyed.</summary>
    public void Unmount(IContentSource source, bool destroyAssets)
    {
        lock (gate)
        {
            if (destroyAssets)
                foreach (string path in source.Paths.Where(path => FindFile(path)?.Source == source))
                    Release(path);
            sources = [.. sources.Except([source])];
            loaded.Clear();
        }
    }

    /// <summary>The files directly in a folder, by name.</summary>
    public IEnumerable<ContentFile> FilesIn(string folder) =>
        Paths.Where(path => path.LastIndexOf('/') == folder.Length && path.StartsWith(folder)).Select(path => FindFile(path)!);

    public bool HasScene(string name) => FindFile(SceneFile(name)) is not null;

    public ContentFile? FindFile(string path) =>
        Array.Find(sources, source => source.Has(path)) is { } source ? new(source, path) : null;

    /// <summary>An asset or a template by its path without the ending. It stays for as long as the world does.</summary>
    public T Load<T>(string name) where T : EngineObject
    {
        if (loaded.TryGetValue((name, typeof(T)), out var known) && known.Exists())
            return (T)known;

        var asked = new ContentNode(name, 1, name);
        lock (gate)
        {
            var file = FileFor(asked, name, typeof(T));
            Retain(file.Path);
            var found = ContentReader.PartOf(Read(file), typeof(T)) ?? throw asked.Mistake($"this is no {typeof(T).Name}");
            return (T)(loaded[(name, typeof(T))] = found);
        }
    }

    /// <summary>
    /// Reads every scene and asset, or those of one source. Templates are read where they are used, since only there do
    /// their paths hold.
    /// </summary>
    public List<ContentMistake> ReadAll(IContentSource? source = null)
    {
        lock (gate)
        {
            IsStrict = true;
            var mistakes = (source?.Paths ?? Paths).Except([PaletteFile, LayersFile]).SelectMany(MistakesIn).Distinct().ToList();
            IsStrict = false;
            return mistakes;
        }
    }

    internal IReadOnlyList<SceneObject> ReadScene(Scene scene)
    {
        string path = SceneFile(scene.Name);
        var file = FindFile(path) ?? throw new ContentException(new ContentMistake(path, 1, "there is no such scene"));
        lock (gate)
        {
            var reading = readings[scene] = new Reading();
            return Within(reading, file, reader => new ObjectBuilder(reader, scene).BuildScene(YamlFile.Parse(file)));
        }
    }

    internal EngineObject Resolve(ContentNode reference, string name, Type wanted) => Read(FileFor(reference, name, wanted));

    /// <summary>Ties an asset's life to the file that is being read.</summary>
    internal void Adopt(Asset asset) => underWay.Peek().Owned.Add(asset);

    internal void Retain(object origin) => retained[origin] = true;

    /// <summary>
    /// Frees the pixels of the pictures read so far, where they can be read again when they are wanted. While a scene is being
    /// read this does nothing rather than wait.
    /// </summary>
    public void LetGoOfPictures()
    {
        if (!gate.TryEnter())
            return;

        try
        {
            foreach (var reading in readings.Values)
                foreach (var picture in reading.Owned.OfType<Texture>())
                    picture.LetGoOfPixels();
        }
        finally
        {
            gate.Exit();
        }
    }

    internal void ReleaseAllBut(IEnumerable<Scene> scenes) => ReleaseUnless([.. retained.Keys, .. scenes]);

    internal void ReleaseAll() => ReleaseUnless([]);

    static string SceneFile(string name) => SceneFolder + name + Yaml;

    static string SceneNameOf(string path) => path[SceneFolder.Length..^Yaml.Length];

    static bool IsScene(string path) => path.StartsWith(SceneFolder) && path.EndsWith(Yaml);

    /// <summary>An asset's file has a single key, its type; an object's keys are in lower case.</summary>
    static bool IsTemplate(ContentNode root) => !(root.IsMap && root.Entries is [{ Name: [>= 'A' and <= 'Z', ..] }]);

    ContentNode? ParseIfAny(string path) => FindFile(path) is { } file ? YamlFile.Parse(file) : null;

    MethodInfo? ImporterOf(string path) => Types.Importers.FirstOrDefault(importer => path.EndsWith(importer.Ending)).Method;

    /// <summary>The first source with any file of that name wins, so a later one cannot get ahead by its file's ending.</summary>
    ContentFile FileFor(ContentNode reference, string name, Type wanted)
    {
        var paths = Types.Importers.OrderByDescending(importer => importer.Method.ReturnType.IsAssignableTo(wanted))
            .Select(importer => name + importer.Ending).Prepend(name + Yaml);
        return (from source in sources from path in paths.Where(source.Has) select new ContentFile(source, path)).FirstOrDefault()
            ?? throw reference.Mistake($"no content file for the {wanted.Name} '{name}'");
    }

    IReadOnlyList<ContentMistake> MistakesIn(string path)
    {
        try
        {
            if (IsScene(path))
                ReadScene(new Scene(SceneNameOf(path)));
            else if (ImporterOf(path) is not null || (path.EndsWith(Yaml) && !IsTemplate(ParseIfAny(path)!)))
                Read(FindFile(path)!);
            return [];
        }
        catch (ContentException error)
        {
            return error.Mistakes;
        }
    }

    EngineObject Read(ContentFile file)
    {
        if (underWay.TryPeek(out var user))
            user.Uses.Add(file.Path);
        if (readings.TryGetValue(file.Path, out var reading) && reading.Result.Exists())
            return reading.Result;
        if (reading is not null && underWay.Contains(reading))
            throw new ContentException(new ContentMistake(file.Path, 1, "this file refers to itself"));

        readings[file.Path] = reading = new Reading();
        reading.Result = Within(reading, file, reader => Build(file, reader));
        if (reading.Result is Asset asset)
            asset.AssetName = Path.ChangeExtension(file.Path, null);
        return reading.Result;
    }

    EngineObject Build(ContentFile file, ContentReader reader)
    {
        if (ImporterOf(file.Path) is { } importer)
        {
            var imported = (Asset)importer.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [file], null)!;
            Adopt(imported);
            return imported;
        }

        var root = YamlFile.Parse(file);
        return IsTemplate(root)
            ? new ObjectBuilder(reader, file.Path).BuildTemplate(root)
            : (Asset)reader.ReadRecord(root, typeof(Asset));
    }

    T Within<T>(Reading reading, ContentFile file, Func<ContentReader, T> build)
    {
        var reader = new ContentReader(this);
        T result = default!;
        underWay.Push(reading);
        try
        {
            reader.Attempt(new ContentNode(file.Path, 1, null), () => result = build(reader));
            reader.Finish();
            return result;
        }
        finally
        {
            underWay.Pop();
        }
    }

    void ReleaseUnless(IEnumerable<object> origins)
    {
        lock (gate)
        {
            var needed = new Stack<object>(origins);
            var unneeded = readings.Keys.ToHashSet();
            while (needed.TryPop(out object? origin))
                if (unneeded.Remove(origin))
                    readings[origin].Uses.ForEach(needed.Push);

            foreach (object origin in unneeded)
                Release(origin);
        }
    }

    void Release(object origin)
    {
        if (readings.Remove(origin, out var reading))
            reading.Owned.ForEach(asset => asset.DestroyNow());
    }

    /// <summary>What came of one file: its asset or template, the assets written in it, and the files that it names.</summary>
    sealed class Reading
    {
        public EngineObject? Result { get; set; }
        public List<Asset> Owned { get; } = [];
        public List<string> Uses { get; } = [];
    }
}
