/*
 * Lets an animation drive one field or property of a component through a Vector4. Of looks the
 * member up by name, rejects types that Conversions lacks and compiles a setter; On then reads the
 * current value as the channel's start and gives the channel a closure over that setter. Instances
 * have to come from Of, since On expects to find the setter in Setters.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Engine;

/// <summary>A designer number, switch, vector or colour of a component.</summary>
sealed record FieldProperty(Type ComponentType, DesignerMember Member) : AnimatedProperty
{
    static readonly ConcurrentDictionary<DesignerMember, Action<object, Vector4>> Setters = [];

    /// <summary>
    /// The static method that CompileSetter calls for each supported member type. AsVector has to
    /// cope with the same types in the other direction.
    /// </summary>
    static readonly Dictionary<Type, MethodInfo> Conversions = new()
    {
        [typeof(float)] = ((Func<Vector4, float>)AsFloat).Method,
        [typeof(int)] = ((Func<Vector4, int>)AsWhole).Method,
        [typeof(bool)] = ((Func<Vector4, bool>)AsSwitch).Method,
        [typeof(Vector2)] = ((Func<Vector4, Vector2>)AsVector2).Method,
        [typeof(Vector3)] = ((Func<Vector4, Vector3>)AsVector3).Method,
        [typeof(Colour)] = ((Func<Vector4, Colour>)Colour.FromVector).Method,
    };

    public override bool IsSwitch => Member.Type == typeof(bool);

    public static FieldProperty Of(Type componentType, ContentNode name)
    {
        var member = DesignerType.Of(componentType).Member(name.Text)
            ?? throw name.Mistake($"{componentType.Name} has no field {name}");
        if (!Conversions.ContainsKey(member.Type))
            throw name.Mistake($"{name} is not a number, a switch, a vector or a colour");

        // The setter is shared by all uses of the member. Threads that race here may compile it
        // twice, but only one is kept.
        Setters.GetOrAdd(member, CompileSetter);
        return new(componentType, member);
    }

    public override bool Fits(SceneObject target) => ContentReader.PartOf(target, ComponentType) is not null;

    public override Channel On(SceneObject target)
    {
        var component = ContentReader.PartOf(target, ComponentType)!;
        var set = Setters[Member];
        return new PlainChannel(component, AsVector(Member.Get(component)!), value => set(component, value));
    }

    /// <summary>
    /// Numbers and switches fill all four channels: true becomes (1, 1, 1, 1), and AsSwitch reads
    /// it back from X.
    /// </summary>
    static Vector4 AsVector(object value) => value switch
    {
        Vector2 vector => vector.AsVector4(),
        Vector3 vector => vector.AsVector4(),
        Colour colour => colour.ToVector(),
        _ => new(Convert.ToSingle(value)),
    };

    static float AsFloat(Vector4 value) => value.X;
    /// <summary>
    /// Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    static int AsWhole(Vector4 value) => (int)MathF.Round(value.X);
    static bool AsSwitch(Vector4 value) => value.X > 0.5f;
    static Vector2 AsVector2(Vector4 value) => value.AsVector2();
    static Vector3 AsVector3(Vector4 value) => value.AsVector3();

    // Setting through reflection would box the value in every frame: this casts, converts and stores, and nothing more.
    static Action<object, Vector4> CompileSetter(DesignerMember member)
    {
        var setter = new DynamicMethod(
            "Set" + member.Name, null, [typeof(object), typeof(Vector4)], typeof(FieldProperty).Module, skipVisibility: true);
        var code = setter.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        // The object stays on the stack beneath the converted value, the order in which both a
        // field store and a setter call take them.
        code.Emit(OpCodes.Castclass, member.Info.DeclaringType!);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Call, Conversions[member.Type]);
        if (member.Info is FieldInfo field)
            code.Emit(OpCodes.Stfld, field);
        else
            code.Emit(OpCodes.Callvirt, ((PropertyInfo)member.Info).GetSetMethod(nonPublic: true)!);
        code.Emit(OpCodes.Ret);
        return setter.CreateDelegate<Action<object, Vector4>>();
    }
}
