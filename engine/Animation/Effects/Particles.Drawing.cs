namespace Engine;

// How particles look: one mesh of squares that face the camera.
public sealed partial class Particles
{
    [Designer] Texture? picture;

    /// <summary>Factors, from birth at 0 to death at 1.</summary>
    [Designer] Keys? sizeOverLife, colourOverLife, opacityOverLife;

    /// <summary>Draws each particle out along the way that it covers in so many seconds.</summary>
    [Designer] float stretch;

    /// <summary>Seen from beyond this distance the effect grows, so that it looks no smaller; 0 for never.</summary>
    [Designer] float keepsSizeFrom;

    /// <summary>Seen from within this distance each particle shrinks in its place, so that it looks no larger.</summary>
    [Designer] float shrinksWithin;

    public override Bounds Bounds => Sheet.Bounds;

    protected override Material FallbackMaterial => field ??= World.Current.Content.Load<Material>("materials/puff");

    Mesh Sheet => field ??= new();

    public override void Submit(DrawList list)
    {
        if (alive.Count == 0)
            return;

        var (eye, centre) = (list.Camera.Transform, Transform.Position);
        float distance = Vector3.Distance(eye.Position, centre);
        float growth = keepsSizeFrom > 0 ? Math.Max(1, distance / keepsSizeFrom) : 1;
        var toWorld = (worldSpace ? Matrix4x4.Identity : Transform.Matrix) * Matrix4x4.CreateScale(growth, centre);
        var view = new View(eye.Position, eye.Right, eye.Up);
        float scale = Transform.Scale.X * growth * (distance < shrinksWithin ? distance / shrinksWithin : 1);

        Sheet.Clear();
        foreach (var particle in alive)
            AddSquare(particle, toWorld, scale, view);
        list.Add(DrawOf(Sheet, Matrix4x4.Identity) with { Texture = picture });
    }

    protected internal override void OnDestroy() => Sheet.DestroyNow();

    void AddSquare(in Particle particle, in Matrix4x4 toWorld, float scale, in View view)
    {
        float spent = particle.Age / particle.Life;
        float half = particle.Size * scale * (sizeOverLife?.ValueAt(spent).X ?? 1) / 2;
        var tint = particle.Colour * Colour.FromVector(colourOverLife?.ValueAt(spent) ?? Vector4.One);
        tint = tint with { A = tint.A * (opacityOverLife?.ValueAt(spent).X ?? 1) };

        var at = Vector3.Transform(particle.Position, toWorld);
        var (sin, cos) = MathF.SinCos((particle.Angle + particle.Spin * particle.Age) * Maths.DegreesToRadians);
        var (right, up) = ((view.Right * cos + view.Up * sin) * half, (view.Up * cos - view.Right * sin) * half);
        if (stretch > 0 && Vector3.TransformNormal(particle.Velocity, toWorld) is var motion && motion != Vector3.Zero)
        {
            right = Vector3.Cross(motion, at - view.Eye).Normalised() * half;
            up = motion.Normalised() * half + motion * stretch / 2;
        }

        Sheet.AddQuad(
            Sheet.AddVertex(at - right - up, new(0, 0), tint),
            Sheet.AddVertex(at - right + up, new(0, 1), tint),
            Sheet.AddVertex(at + right + up, new(1, 1), tint),
            Sheet.AddVertex(at + right - up, new(1, 0), tint));
    }

    readonly record struct View(Vector3 Eye, Vector3 Right, Vector3 Up);
}
