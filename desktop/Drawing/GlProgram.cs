/*
 * Compiles one source into an OpenGL program and keeps tables of its uniforms by name. The
 * constructor compiles the source twice, with VERTEX or FRAGMENT defined, links the result, and
 * then records each active uniform's location and gives each sampler a texture unit of its own.
 * Set and Bind look names up in those tables and pass over the ones they lack. Set writes to
 * whichever program is in use, so this one must be made current first.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>One compiled variant of a shader. Setting a uniform that it does not use does nothing.</summary>
sealed unsafe class GlProgram
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];
    readonly Dictionary<string, uint> units = [];

    public GlProgram(GL gl, string title, string source, IEnumerable<ShaderProperty> properties)
    {
        (this.gl, Name) = (gl, gl.CreateProgram());
        // A stage that fails to compile also makes the link fail, so only the link is checked and
        // these logs are kept to explain it.
        string complaints = Attach(ShaderType.VertexShader, "VERTEX", source)
            + Attach(ShaderType.FragmentShader, "FRAGMENT", source);
        gl.LinkProgram(Name);
        Works = gl.GetProgram(Name, ProgramPropertyARB.LinkStatus) != 0;
        if (Works)
            FindUniforms();
        else
            Log.Error($"{title} does not compile: {complaints}{gl.GetProgramInfoLog(Name)}");
        // Must follow FindUniforms, which fills the locations; after a failed link this is empty.
        Properties = [.. properties.Where(property => locations.ContainsKey(property.Name))];
    }

    public uint Name { get; }
    public bool Works { get; }

    /// <summary>Those that this variant reads.</summary>
    public ShaderProperty[] Properties { get; }

    /// <summary>The pass whose camera and light it was last given.</summary>
    public int Pass { get; set; } = -1;

    /// <summary>A draw has asked for it since its shader last let go of the unused.</summary>
    public bool WasUsed { get; set; } = true;

    public void Set(string name, float value)
    {
        if (locations.TryGetValue(name, out int location))
            gl.Uniform1(location, value);
    }

    public void Set(string name, Vector4 value) => Set(name, [value]);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        if (locations.TryGetValue(name, out int location))
            fixed (Vector4* first = values)
                gl.Uniform4(location, (uint)values.Length, (float*)first);
    }

    public void Set(string name, Matrix4x4 value)
    {
        // Sent untransposed: OpenGL reads the rows as columns, so matrix * vector in the shader
        // equals vector * matrix here.
        if (locations.TryGetValue(name, out int location))
            gl.UniformMatrix4(location, 1, false, (float*)&value);
    }

    public void Bind(string name, uint texture, uint sampler)
    {
        if (!units.TryGetValue(name, out uint unit))
            return;

        gl.ActiveTexture(TextureUnit.Texture0 + (int)unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindSampler(unit, sampler);
    }

    string Attach(ShaderType type, string stage, string source)
    {
        uint shader = gl.CreateShader(type);
        // The version must come before the defines that a caller has put at the head of the
        // source.
        gl.ShaderSource(shader, $"#version 330 core\n#define {stage}\n{source}");
        gl.CompileShader(shader);
        gl.AttachShader(Name, shader);
        string complaints = gl.GetShaderInfoLog(shader);
        // OpenGL keeps an attached shader until its program is deleted.
        gl.DeleteShader(shader);
        return complaints;
    }

    void FindUniforms()
    {
        gl.UseProgram(Name);
        int count = gl.GetProgram(Name, ProgramPropertyARB.ActiveUniforms);
        for (uint i = 0; i < count; i++)
        {
            // An array is listed as "lamps[0]"; callers set it as "lamps", which gives the
            // location of its first element.
            string name = gl.GetActiveUniform(Name, i, out _, out var type).Split('[')[0];
            locations[name] = gl.GetUniformLocation(Name, name);
            if (type is not (UniformType.Sampler2D or UniformType.Sampler2DShadow))
                continue;

            // Units are handed out in the order found: the first sampler gets 0, the second 1.
            // Setting them here needs the program in use.
            gl.Uniform1(locations[name], units.Count);
            units[name] = (uint)units.Count;
        }
    }
}
