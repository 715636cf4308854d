namespace Engine;

/// <summary>A component, asset or record that can find mistakes which no single value shows.</summary>
public interface IChecksContent
{
    /// <summary>
    /// Called once all values of the file are set, and not for copies. Reports through <see cref="ContentReader.Report"/>.
    /// </summary>
    void Check(ContentNode node, ContentReader reader);
}

/// <summary>The target of designer events that knows which constant arguments make sense, such as its states' names.</summary>
public interface IChecksCalls
{
    /// <summary>What is wrong with the call, or null.</summary>
    string? FaultOf(string operation, object? argument);
}
