namespace Desktop;

/// <summary>What is switched on in a shader for one draw. <see cref="SoftShadows"/> defines <c>SOFT_SHADOWS</c>.</summary>
[Flags]
enum Features
{
    None = 0,
    Blended = 1 << 0,
    Shadows = 1 << 1,
    SoftShadows = 1 << 2,
    VertexLamps = 1 << 3,
    PixelLamps = 1 << 4,
    Lightmap = 1 << 5,
    LightProbes = 1 << 6,
    ReflectionProbe = 1 << 7,
    CameraDepth = 1 << 8,
    CameraNormals = 1 << 9,
    CameraMotion = 1 << 10,
}
