using System.Reflection;

namespace Engine;

/// <summary>A public method or property setter of a component, an asset or a scene object, with at most one argument.</summary>
sealed class Operation(MethodInfo method)
{
    readonly ParameterInfo[] parameters = method.GetParameters();

    public ParameterInfo? Parameter => parameters.FirstOrDefault();

    public bool NeedsArgument => Parameter is { IsOptional: false };

    public static IEnumerable<Operation> Named(Type type, string name) =>
        from method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
        where (method.Name == name || method.Name == "set_" + name)
            && !method.ContainsGenericParameters
            && method.GetBaseDefinition().DeclaringType != typeof(object)
            && method.GetParameters().Skip(1).All(parameter => parameter.IsOptional)
        select new Operation(method);

    /// <summary>The operation that takes the offered type, or else one that needs no argument.</summary>
    public static Operation? Find(Type type, string name, Type? offered) =>
        Named(type, name).FirstOrDefault(operation => operation.Takes(offered))
        ?? Named(type, name).FirstOrDefault(operation => !operation.NeedsArgument);

    public bool Takes(Type? offered) => NeedsArgument && Parameter!.ParameterType.IsAssignableFrom(offered);

    /// <summary>An error in the operation is logged, so that the calls after it are still made.</summary>
    public void Invoke(object target, object? argument)
    {
        object?[] arguments = [.. parameters.Select(_ => Type.Missing)];
        if (NeedsArgument || (argument is not null && Parameter?.ParameterType.IsInstanceOfType(argument) == true))
            arguments[0] = argument;
        Guarded.Call(target, target => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null));
    }
}
