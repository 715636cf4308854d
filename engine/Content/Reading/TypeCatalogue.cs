using System.Reflection;

namespace Engine;

/// <summary>The types that content may name, and the importers of its files.</summary>
public sealed class TypeCatalogue
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly ILookup<string, Type> byName;

    internal TypeCatalogue(IEnumerable<Assembly> assemblies)
    {
        All = [.. assemblies.Append(typeof(World).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())];
        byName = All.Where(type => !type.ContainsGenericParameters).ToLookup(type => type.Name);
        Importers =
        [
            .. from type in All
               where type.IsSubclassOf(typeof(Asset)) || type.Name.EndsWith("Importer")
               from method in type.GetMethods(Statics)
               from ending in method.GetCustomAttribute<ImporterAttribute>()?.Endings ?? []
               select (ending, method),
        ];
    }

    /// <summary>Every type of the engine and the game.</summary>
    public IReadOnlyList<Type> All { get; }

    internal IReadOnlyList<(string Ending, MethodInfo Method)> Importers { get; }

    /// <summary>Finds a type of some kind by its name, with as much of its namespace as tells it from others.</summary>
    public Type Find(ContentNode name, Type kind)
    {
        var matches = Matches(name.Text, kind);
        return matches.Find(type => type.FullName == name.Text) ?? matches switch
        {
            [var only] => only,
            [] => throw name.Mistake($"unknown {kind.Name} type '{name.Text}'"),
            _ => throw name.Mistake($"'{name.Text}' may mean {string.Join(" or ", matches.Select(type => type.FullName))}"),
        };
    }

    internal List<Type> Matches(string name, Type kind) =>
    [
        .. byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => kind.IsAssignableFrom(type) && $".{type.FullName}".Replace('+', '.').EndsWith($".{name}")),
    ];
}
