/// <summary>Keeps shaders loaded for as long as its scene lasts.</summary>
public sealed class ShaderCollector : Component
{
    [Designer] public Shader[] shaders = [];
}
