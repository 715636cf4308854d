using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Engine;

/// <summary>A designer number, switch, vector or colour of a component.</summary>
sealed record FieldProperty(Type ComponentType, DesignerMember Member) : AnimatedProperty
{
    static readonly ConcurrentDictionary<DesignerMember, Action<object, Vector4>> Setters = [];

    static readonly Dictionary<Type, LambdaExpression> Conversions = new()
    {
        [typeof(float)] = (Vector4 value) => value.X,
        [typeof(int)] = (Vector4 value) => (int)MathF.Round(value.X),
        [typeof(bool)] = (Vector4 value) => value.X > 0.5f,
        [typeof(Vector2)] = (Vector4 value) => value.AsVector2(),
        [typeof(Vector3)] = (Vector4 value) => value.AsVector3(),
        [typeof(Colour)] = (Vector4 value) => Colour.FromVector(value),
    };

    public override bool IsSwitch => Member.Type == typeof(bool);

    public static FieldProperty Of(Type componentType, ContentNode name)
    {
        var member = DesignerType.Of(componentType).Member(name.Text)
            ?? throw name.Mistake($"{componentType.Name} has no field {name}");
        if (!Conversions.ContainsKey(member.Type))
            throw name.Mistake($"{name} is not a number, a switch, a vector or a colour");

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

    static Vector4 AsVector(object value) => value switch
    {
        Vector2 vector => vector.AsVector4(),
        Vector3 vector => vector.AsVector4(),
        Colour colour => colour.ToVector(),
        _ => new(Convert.ToSingle(value)),
    };

    // Setting through reflection would box the value in every frame.
    static Action<object, Vector4> CompileSetter(DesignerMember member)
    {
        var owner = Expression.Parameter(typeof(object));
        var conversion = Conversions[member.Type];
        var place = Expression.MakeMemberAccess(Expression.Convert(owner, member.Info.DeclaringType!), member.Info);
        var assignment = Expression.Assign(place, conversion.Body);
        return Expression.Lambda<Action<object, Vector4>>(assignment, owner, conversion.Parameters[0]).Compile();
    }
}
