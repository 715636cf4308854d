namespace Engine;

/// <summary>
/// Marks <c>static SomeAsset Import(ContentFile file)</c>, in an asset class or one named ...Importer, as the reader of
/// files with these endings.
/// Whatever it throws is reported as a mistake in that file.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ImporterAttribute(params string[] endings) : Attribute
{
    public IReadOnlyList<string> Endings { get; } = endings;
}
