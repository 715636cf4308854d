/*
 * Photographs the surroundings in six directions and folds them into one mirror-ball picture.
 * Render points one camera along each face in turn, and Wrap copies what that face covers before
 * the next overwrites the shared target. Illumination gathers the probes whose picture exists and
 * picks the nearest.
 */
namespace Engine;

/// <summary>A small picture of all that lies around its object, which the shiny materials nearest to it mirror.</summary>
public sealed class ReflectionProbe : Component
{
    const int Side = 64;

    static readonly Vector3[] Faces =
        [Vector3.Right, -Vector3.Right, Vector3.Up, Vector3.Down, Vector3.Forward, -Vector3.Forward];

    [Designer] CameraClear clear = CameraClear.Sky;

    /// <summary>Seen where the probe shows no sky.</summary>
    [Designer] public Colour BackgroundColour { get; set; } = new(0.56f, 0.83f, 1);

    /// <summary>A mirror ball seen from above; none before the first render.</summary>
    public Texture? Picture { get; private set; }

    public int RenderCount { get; private set; }

    public void Render()
    {
        // Counted even without a device, so OnFirstFrame does not render again after an earlier
        // call.
        RenderCount++;
        if (Graphics.Device is null)
            return;

        var target = new RenderTexture(Side, Side);
        // Six square views of 90 degrees cover all directions; vertex lighting keeps the sun's
        // shadow map out of them.
        var camera = new SceneObject("Probe camera", null, activeSelf: false).Add(new Camera
        {
            FieldOfView = 90,
            TargetTexture = target,
            Clear = clear,
            Background = BackgroundColour,
            RenderPath = RenderPath.VertexLit,
        });
        var picture = new Texture(Side, Side) { HasMipmaps = false };
        foreach (var face in Faces)
        {
            // Up cannot serve as the upward hint when looking along it, so those two faces take
            // Forward.
            camera.Transform.SetPose(Transform.Position, Rotations.LookAlong(face, face.Y == 0 ? Vector3.Up : Vector3.Forward));
            camera.Render();
            Wrap(target.ReadBack(), camera, picture);
        }
        target.DestroyNow();
        // The old picture lasts until now because the faces may mirror it while they render.
        Picture?.DestroyNow();
        Picture = picture;
    }

    protected internal override void OnFirstFrame()
    {
        if (RenderCount == 0)
            Render();
    }

    protected internal override void OnDestroy() => Picture?.DestroyNow();

    static void Wrap(Texture face, Camera camera, Texture ball)
    {
        for (int i = 0; i < Side * Side; i++)
        {
            var place = (new Vector2(i % Side, i / Side) + new Vector2(0.5f)) * 2 / Side - Vector2.One;
            // At the centre the normal is up and Down reflects to Up; outside the disc the height
            // is 0, so Down stays Down.
            var normal = new Vector3(place.X, MathF.Sqrt(Math.Max(0, 1 - place.LengthSquared())), place.Y);
            var seen = camera.WorldToScreen(camera.Transform.Position + Vector3.Reflect(Vector3.Down, normal.Normalised()));
            if (seen is { Z: > 0, X: >= -1 and <= Side + 1, Y: >= -1 and <= Side + 1 })
                ball.SetPixel(i % Side, i / Side, face.GetPixel((int)seen.X, (int)seen.Y));
        }
    }
}
