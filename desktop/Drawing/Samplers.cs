/*
 * Makes the sampler objects that decide how shaders filter and wrap pictures, four for ordinary
 * pictures and one for the shadow map.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>The ways in which shaders read pictures.</summary>
sealed class Samplers
{
    readonly GL gl;
    readonly uint[] forPictures;

    public Samplers(GL gl, bool isSoftware)
    {
        this.gl = gl;

        // Blending two sizes of a picture doubles the work of reading it.
        var shrunk = isSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        // The order must match the sum in For: 2 for mipmaps plus 1 for repeating, so a repeating
        // picture with mipmaps gets entry 3.
        forPictures = [Make(GLEnum.Linear), Make(GLEnum.Linear, GLEnum.Repeat), Make(shrunk), Make(shrunk, GLEnum.Repeat)];
        Shadow = Make(GLEnum.Linear);
        // Reads then give the result of a depth comparison, as a sampler2DShadow needs, and not
        // the depth itself.
        gl.SamplerParameter(Shadow, SamplerParameterI.CompareMode, (int)GLEnum.CompareRefToTexture);
    }

    public uint Shadow { get; }
    public uint Plain => forPictures[0];

    /// <summary>
    /// No texture counts as one without mipmaps.
    /// </summary>
    public uint For(Texture? texture, bool repeats) => forPictures[(texture is { HasMipmaps: true } ? 2 : 0) + (repeats ? 1 : 0)];

    uint Make(GLEnum shrunk, GLEnum wrap = GLEnum.ClampToEdge)
    {
        uint sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)shrunk);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)wrap);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)wrap);
        return sampler;
    }
}
