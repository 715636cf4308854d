/*
 * Checks that the concrete component types of three assemblies are each used somewhere in the
 * scenes or the templates they lead to. The world reads its content through WatchedScenes, which
 * notes the files opened; ComponentsIn then takes the component names out of the noted yaml files.
 * The full reading has to come first, because it fills the set that the rest works from.
 */
using Workbench;
using YamlDotNet.RepresentationModel;

namespace Tests;

public class PlacementTests
{
    /// <summary>A placeholder that only logs an error, and those that only code adds.</summary>
    static readonly string[] NeverWritten = ["CardboarHandler", "Bird", "ItemInstanceManager", "PathWalker"];

    static readonly string[] Layers = ["Pebblo.Framework", "Pebblo.App", "Pebblo.Kits"];

    [Fact]
    public void EveryComponentStandsInAScene()
    {
        using var folder = new ScratchFolder();
        var setup = Playthrough.SetupOn(folder.Path);
        var scenes = new WatchedScenes(setup.Content.Single());
        using var world = new World(setup with { Content = [scenes] });
        Assert.Empty(world.Content.ReadAll(scenes));

        // ToList copies the set first, because Open adds to it.
        var written = scenes.Opened.ToList().Where(path => path.EndsWith(".yaml"))
            .SelectMany(path => ComponentsIn(new(scenes, path))).Concat(NeverWritten).ToHashSet();
        var components = world.Content.Types.All.Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract).ToList();
        // The dot on both sides lets a name match only from the start of a part: Walker does not
        // match Tests.PathWalker, but PathWalker does.
        var placed = components.FindAll(type => written.Any(name => $".{type.FullName}".EndsWith($".{name}")));
        // A base class counts as placed when a class derived from it is.
        var homeless = components.Where(type => Layers.Contains(type.Assembly.GetName().Name) && !type.IsGenericType)
            .Where(type => !placed.Exists(type.IsAssignableFrom)).Select(type => type.FullName).ToList();

        Assert.True(homeless.Count == 0, $"Give these an exhibit in Sandbox:\n{string.Join('\n', homeless)}");
    }

    static IEnumerable<string> ComponentsIn(ContentFile file)
    {
        var yaml = new YamlStream();
        yaml.Load(new StringReader(file.ReadText()));
        // A component is either a bare name or a map of one entry from name to fields, so Light: {
        // kind: point } gives Light. Single throws on a map with more entries.
        return from map in yaml.Documents.SelectMany(document => document.AllNodes).OfType<YamlMappingNode>()
               from entry in map
               where entry.Key.ToString() == "components"
               from component in (YamlSequenceNode)entry.Value
               select (component is YamlMappingNode withFields ? withFields.Single().Key : component).ToString();
    }

    /// <summary>Lists only the scenes, and notes each file that reading them leads to, spawned templates among them.</summary>
    sealed class WatchedScenes(IContentSource content) : IContentSource
    {
        public HashSet<string> Opened { get; } = [];

        public IEnumerable<string> Paths => content.Paths.Where(path => path.StartsWith("scenes/"));

        /// <summary>
        /// Has and Open are not narrowed to scenes, so templates that a scene names can still be
        /// read.
        /// </summary>
        public bool Has(string path) => content.Has(path);

        public Stream Open(string path)
        {
            Opened.Add(path);
            return content.Open(path);
        }
    }
}
