/*
 * Gathers by reflection, once per type, which members content may set, whether an instance can be
 * made and whether the type reads itself. Of is the way in: it caches each description, and a new
 * one asks Of for its base class, so inherited members come from the cache. DesignerMember then
 * hides the difference between fields and properties from the reader.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>What content needs to know of a class: its designer members, base classes first.</summary>
sealed class DesignerType
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Threads that race for the same type may each build a description, but GetOrAdd keeps one and
    /// hands that to all of them.
    /// </summary>
    static readonly ConcurrentDictionary<Type, DesignerType> Known = [];

    readonly Type type;
    /// <summary>
    /// Ignores case, so "Speed" and "speed" find the same member. Where a class repeats a name of
    /// its base, the later, derived member replaces the base's here, though both stay in Members.
    /// </summary>
    readonly Dictionary<string, DesignerMember> byName = new(StringComparer.OrdinalIgnoreCase);

    DesignerType(Type type)
    {
        this.type = type;
        // A private parameterless constructor is enough for a class, because Make asks for
        // non-public ones too; structs need none.
        CanMake = type.IsValueType || (!type.IsAbstract && type.GetConstructor(Own, []) is not null);
        Members =
        [
            .. type.BaseType is null ? [] : Of(type.BaseType).Members,
            .. type.GetFields(Own).Concat<MemberInfo>(type.GetProperties(Own))
                .Where(member => member.IsDefined(typeof(DesignerAttribute), inherit: false))
                .Select(member => new DesignerMember(member)),
        ];
        foreach (var member in Members)
            byName[member.Name] = member;

        // The type argument must be the type itself, so a class does not take over the reader of a
        // base class, which would make the base.
        var written = type.GetInterfaces().FirstOrDefault(each => each.IsGenericType
            && each.GetGenericTypeDefinition() == typeof(IContentValue<>) && each.GenericTypeArguments[0] == type);
        // Index 0 is the implementation of the interface's first method, so Read has to stay first
        // there.
        OwnReader = written is null ? null : type.GetInterfaceMap(written).TargetMethods[0];
    }

    public IReadOnlyList<DesignerMember> Members { get; }

    /// <summary>The type's <see cref="IContentValue{TSelf}.Read"/>, if it has one.</summary>
    public MethodInfo? OwnReader { get; }

    public bool IsSharedValue => OwnReader is not null && Members.Count == 0;

    public bool CanMake { get; }

    public static DesignerType Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    public DesignerMember? Member(string name) => byName.GetValueOrDefault(name);

    public object Make() => CanMake
        ? Activator.CreateInstance(type, nonPublic: true)!
        : throw new InvalidOperationException($"{type.Name} cannot be made");
}

/// <summary>
/// Wraps a field or property that carries DesignerAttribute; without the attribute, reading
/// IsRequired would fail.
/// </summary>
sealed class DesignerMember(MemberInfo info)
{
    public MemberInfo Info => info;
    /// <summary>
    /// Leading underscores are dropped, so a field _speed is written as "speed" in content.
    /// </summary>
    public string Name { get; } = info.Name.TrimStart('_');
    public Type Type { get; } = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
    public bool IsRequired { get; } = info.GetCustomAttribute<DesignerAttribute>()!.Required;
    public bool NamesScene { get; } = info.IsDefined(typeof(SceneNameAttribute));

    public object? Get(object owner) => info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        // A field is simply stored, but a property's setter runs code, and its exceptions are
        // passed on unwrapped so that Attempt sees the real one.
        if (info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
