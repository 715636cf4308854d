namespace Engine;

/// <summary>
/// Looks along its object's forward. Screen points are pixels and viewport points run from 0 to 1, both from the bottom
/// left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The running camera with the main tag, or else the first one that draws to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in World.Running<Camera>())
                if (camera.SceneObject.Tag == MainTag)
                    return camera;
                else if (!camera.TargetTexture.Exists())
                    first ??= camera;
            return first;
        }
    }

    /// <summary>Degrees from bottom to top.</summary>
    [Designer] public float FieldOfView { get; set; } = 60;

    /// <summary>In a picture of less width to its height than this, the view grows taller instead of losing its sides.</summary>
    [Designer] public float NarrowestAspect { get; set; }

    [Designer] public float NearClip { get; set; } = 0.1f;
    [Designer] public float FarClip { get; set; } = 1000;

    [Designer] public LayerMask CullingMask { get; set; } = LayerMask.All;
    [Designer] public RenderTexture? TargetTexture { get; set; }

    /// <summary>Higher is drawn later.</summary>
    [Designer] public float Depth { get; set; }

    [Designer] public CameraClear Clear { get; set; }

    /// <summary>Also seen where there is no sky.</summary>
    [Designer] public Colour Background { get; set; } = new(0.17f, 0.19f, 0.44f);

    [Designer] public RenderPath RenderPath { get; set; }
    [Designer] public DepthTextureMode DepthTextureMode { get; set; }

    public Vector2 PixelSize => TargetTexture.OrNull()?.Size ?? Screen.Size;
    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>Its depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(2 * MathF.Atan(Slope), Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjection => View * Projection;

    internal DrawList DrawList => field ??= new(this);
    internal bool FillsScreen => Clear != CameraClear.Nothing && !TargetTexture.Exists();

    /// <summary>Half the view's height at a distance of one.</summary>
    float Slope => MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2) * Math.Max(1, NarrowestAspect / Aspect);

    /// <summary>A point behind the camera comes out mirrored, with a negative z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.Rotation.Inverted().Rotate(point - Transform.Position);
        var half = HalfSizeAt(local.Z);
        return new(half.Y == 0 ? new(0.5f) : local.AsVector2() / half / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.Rotation.Rotate(new((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>Starts on the near clip plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var start = ViewportToWorld(new(point, NearClip));
        return new(start, ViewportToWorld(new(point, NearClip + 10)) - start);
    }

    public Ray ScreenRay(Vector2 pixel) => ViewportRay(pixel / PixelSize);

    /// <summary>Draws now, even while disabled.</summary>
    public void Render() => World.Service<FramePainter>().Paint(this, Graphics.Device);

    /// <summary>What the camera would draw now. It needs no window.</summary>
    public DrawList Gather() => World.Service<FramePainter>().Gather(this, withObjects: true);

    protected internal override void OnDestroy() => DrawList.Release();

    Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1) * distance * Slope;
}

/// <summary>What lies behind a camera's objects.</summary>
public enum CameraClear { Sky, Colour, Nothing }

/// <summary>With <see cref="VertexLit"/> there are no shadows, and all light is worked out at the corners of triangles.</summary>
public enum RenderPath { Forward, VertexLit }

/// <summary>What a camera's image effects may read besides its colours.</summary>
[Flags]
public enum DepthTextureMode { None = 0, Depth = 1, DepthNormals = 2, MotionVectors = 4 }
