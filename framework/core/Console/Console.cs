/*
 * Finds methods marked ConsoleCommand by reflection, runs them from typed text and tallies log
 * messages. The constructor fills the lookup tables once from the content's types, and the static
 * members reach them through the world's Console service. Execute splits the text, looks up the
 * name's types and methods, and hands them to run, which converts the arguments and invokes a
 * static method directly or an instance method on the matching components. Errors raised on the
 * way are logged, not passed to the caller.
 */
using System.Reflection;

namespace KorvaneGames.Common;

/// <summary>Runs the developer commands, suggests their names, and counts the log's messages from its first use on.</summary>
public sealed class Console : WorldService
{
    const BindingFlags Methods = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The order in which classes are suggested; any others follow.</summary>
    static readonly string[] ClassOrder =
        ["CircleToucher", "Configuration", "Test_ConsoleSimpleClass", "Test_Console", "PrimeSearch", "FpsUI", "Utils"];

    static readonly Type[] ConvertibleTypes =
        [typeof(string), typeof(int), typeof(uint), typeof(long), typeof(float), typeof(double), typeof(bool)];

    /// <summary>
    /// Filled in step with commandAndInfos: index by index, the type and the method belong
    /// together, and a type with two overloads stands twice.
    /// </summary>
    readonly OrderedDictionary<string, List<Type>> commandAndTypes = [];
    readonly OrderedDictionary<Type, List<string>> typesAndCommands = [];
    readonly OrderedDictionary<string, List<MethodInfo>> commandAndInfos = [];
    readonly OrderedDictionary<int, (string Text, int Count)> logHash = [];

    public Console()
    {
        Log.Written += capture;
        // IndexOf gives -1 for an unlisted class, which as uint is 4294967295 and so sorts last;
        // OrderBy keeps such classes in their given order.
        foreach (var type in World.Current.Content.Types.All.OrderBy(type => (uint)Array.IndexOf(ClassOrder, type.Name)))
            foreach (var method in type.GetMethods(Methods).Where(method => method.IsDefined(typeof(ConsoleCommand))))
            {
                append(commandAndTypes, method.Name, type);
                append(typesAndCommands, type, method.Name);
                append(commandAndInfos, method.Name, method);
            }
    }

    /// <summary>Each distinct message by the hash of its text, oldest first.</summary>
    public static IReadOnlyDictionary<int, (string Text, int Count)> LogHash => _instance.logHash;

    static Console _instance => World.Service<Console>();

    public static void ForceInit() => _ = _instance;

    public static void ClearLogs() => _instance.logHash.Clear();

    public static void Execute(string? command)
    {
        if (string.IsNullOrEmpty(command))
            return;

        // Two spaces in a row give an empty piece, which is dropped from the arguments; a leading
        // space leaves the command name empty, and no command is found.
        string[] pieces = command.Split(' ', StringSplitOptions.TrimEntries);
        string[] arguments = [.. pieces.Skip(1).Where(piece => piece != "")];
        if (!_instance.commandAndTypes.TryGetValue(pieces[0], out var types))
        {
            Log.Info("no command found");
            return;
        }

        try
        {
            foreach (var type in types)
                foreach (var method in _instance.commandAndInfos[pieces[0]])
                    run(type, method, arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException is { } inner)
        {
            // Reflection wraps what a command throws, so its own message and stack are logged
            // instead of the wrapper's.
            Log.Error(inner.Message + "\n" + inner.StackTrace);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Commands of objects that are here now, then static ones; in both, those that start with the text first.</summary>
    public static string[] GetAutocompleteResult(string methodName)
    {
        var console = _instance;
        // False sorts before true, so the negated test puts prefix matches first: for "test",
        // Test_Configuration_Array comes before a name with "test" in its middle.
        var matches = console.commandAndInfos
            .Where(command => command.Key.Contains(methodName, StringComparison.OrdinalIgnoreCase))
            .OrderBy(command => !command.Key.StartsWith(methodName, StringComparison.OrdinalIgnoreCase))
            .ToList();
        return
        [
            .. from command in matches
               where command.Value.Exists(method => !method.IsStatic)
               where console.commandAndTypes[command.Key].Exists(type => receivers(type).Count > 0)
               select command.Key,
            .. from command in matches where command.Value.Exists(method => method.IsStatic) select command.Key,
        ];
    }

    public static List<ParameterInfo[]> GetCommandParameters(string command) =>
        _instance.commandAndInfos.GetValueOrDefault(command)?.ConvertAll(method => method.GetParameters()) ?? [];

    static void append<TKey, TValue>(OrderedDictionary<TKey, List<TValue>> lists, TKey key, TValue value) where TKey : notnull
    {
        lists.TryAdd(key, []);
        lists[key].Add(value);
    }

    /// <summary>
    /// Includes components of derived classes. A type that is no component has none, so its
    /// instance commands run on nothing.
    /// </summary>
    static List<Component> receivers(Type type) => Scenes.FindAll<Component>().FindAll(type.IsInstanceOfType);

    static void run(Type type, MethodInfo method, string[] texts)
    {
        var parameters = method.GetParameters();
        // Optional parameters count too, so each one needs a text.
        if (parameters.Length != texts.Length)
        {
            Log.Warning("Parameter count is not matching");
            return;
        }

        object[] arguments = [.. texts.Zip(parameters, (text, parameter) => convert(text, parameter.ParameterType))];
        if (method.IsStatic)
            method.Invoke(null, arguments);
        else
            foreach (var receiver in receivers(type))
                receiver.GetType().InvokeMember(method.Name, Methods | BindingFlags.InvokeMethod, null, receiver, arguments);
    }

    static object convert(string text, Type type)
    {
        if (type.IsEnum)
            return Enum.Parse(type, text, ignoreCase: true);
        // The text must suit the type: "abc" for an int throws, and Execute logs that.
        if (ConvertibleTypes.Contains(type))
            return Convert.ChangeType(text, type);

        Log.Info("Unknown parameter type: " + type.FullName);
        return text;
    }

    void capture(LogEntry entry)
    {
        // Texts with equal hashes share an entry under the first text. .NET seeds string hashes
        // per process, so a key means nothing in another run.
        int key = entry.Text.GetHashCode();
        logHash[key] = logHash.TryGetValue(key, out var seen) ? (seen.Text, seen.Count + 1) : (entry.Text, 1);
    }
}
