/// <summary>Locks a state against all transitions but forced ones and those to its exceptions.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class Uninterrupted(Type?[]? exceptionTypes, bool ignoreUninterrupted) : Attribute
{
    Type?[]? exceptions = exceptionTypes;
    readonly bool canIgnoreUninterrupted = ignoreUninterrupted;

    public Uninterrupted() : this(null, false) { }

    public Uninterrupted(params Type?[]? exceptionTypes) : this(exceptionTypes, false) { }

    public Uninterrupted(bool ignoreUninterrupted) : this(null, ignoreUninterrupted) { }

    public Type?[]? Exceptions => exceptions;

    /// <summary>The marked state may itself interrupt any locked one.</summary>
    public bool IgnoreUninterrupted => canIgnoreUninterrupted;

    public void initExceptions(Type?[]? exceptionTypes) => exceptions = exceptionTypes;
}
