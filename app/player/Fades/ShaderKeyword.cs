/// <summary>Switches one keyword of a material when it is enabled.</summary>
public sealed class ShaderKeyword : Component
{
    [Designer(Required = true)] string defineKey = "";
    [Designer(Required = true)] Material mat = null!;
    [Designer] public bool enable = true;

    public void updateKeyword() => mat.SetKeyword(defineKey, enable);

    protected override void OnEnable() => updateKeyword();
}
