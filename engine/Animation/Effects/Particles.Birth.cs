namespace Engine;

// Where particles are born, and with what.
public sealed partial class Particles
{
    [Designer] Shape shape = Shape.Sphere;
    [Designer] float radius;
    [Designer] Vector3 box = Vector3.One;

    /// <summary>The axis of a cone or a ring, and the way out of a box.</summary>
    [Designer] Vector3 direction = Vector3.Up;

    /// <summary>Degrees by which particles from a cone or a box stray from the direction.</summary>
    [Designer] float angle;

    [Designer] Spread life = new(1, 1);
    [Designer] Spread speed;
    [Designer] Spread size = new(0.2f, 0.2f);

    /// <summary>Degrees, and degrees a second.</summary>
    [Designer] Spread rotation, spin;

    /// <summary>If there are any, each particle takes one of these in place of the single colour.</summary>
    [Designer] Colour[] colours = [];

    [Designer] Colour colour = Colour.White;

    enum Shape { Sphere, Cone, Ring, Box }

    /// <summary>Setting it gives every new particle this one colour.</summary>
    public Colour StartColour { get => colour; set => (colour, colours) = (value, []); }

    /// <param name="headStart">Seconds already lived, which keeps a stream even at any frame rate.</param>
    void Emit(float headStart)
    {
        if (alive.Count >= maxCount)
            return;

        var (place, way) = DrawStart();
        var velocity = way * speed.Draw();
        if (worldSpace)
            (place, velocity) = (Transform.ToWorld(place), Vector3.TransformNormal(velocity, Transform.Matrix));
        alive.Add(new Particle
        {
            Position = place + velocity * headStart,
            Velocity = velocity,
            Colour = colours.Length > 0 ? Dice.Pick(colours) : colour,
            Age = headStart,
            Life = life.Draw(),
            Size = size.Draw(),
            Angle = rotation.Draw(),
            Spin = spin.Draw(),
        });
    }

    (Vector3 Place, Vector3 Way) DrawStart()
    {
        if (shape == Shape.Sphere)
        {
            var point = Dice.InsideSphere();
            return (point * radius, point.Normalised());
        }

        var axis = direction.Normalised();
        var sideways = Vector3.Cross(axis, Dice.InsideSphere()).Normalised();
        if (shape == Shape.Ring)
            return (sideways * radius, sideways);

        float outwards = MathF.Sqrt(Dice.Value());
        var (sin, cos) = MathF.SinCos(angle * outwards * Maths.DegreesToRadians);
        var place = shape == Shape.Cone
            ? sideways * radius * outwards
            : box * (new Vector3(Dice.Value(), Dice.Value(), Dice.Value()) - new Vector3(0.5f));
        return (place, axis * cos + sideways * sin);
    }
}
