namespace Workbench;

/// <summary>
/// Whether the child's eyes make out a thing: it lies in the view, nothing solid stands between, nothing that lies flat on the
/// screen covers it, and it is big enough on a window of 1280 x 720.
/// </summary>
public static class Sight
{
    public static readonly Vector2 Window = new(1280, 720);

    /// <summary>
    /// The side of a square as big as the box that the thing fills on the window, in pixels: a fifteenth of the window's height,
    /// a fingertip on a laptop's screen.
    /// </summary>
    public const float SmallestPixels = 48;

    /// <summary>How far in from the window's edges the middle of the thing must be, as a share of the window.</summary>
    const float Margin = 0.05f;

    /// <summary>Of the points looked at across the thing, how many may be hidden.</summary>
    const int HiddenAllowed = 2;

    static readonly List<RaycastHit> Hits = [];

    /// <summary>Colliders that nothing draws: they stop butterflies, the pointer or a hop, not the eyes.</summary>
    static LayerMask Unseen =>
        LayerMask.Of(Layer.Named("Lid")) | LayerMask.Of(Layer.Named("Wall")) | LayerMask.Of(Layer.Named("Footprint"));

    /// <summary>
    /// Null when the eyes see the thing; else what stops them. A child who may turn faces the thing first, so only what stands in
    /// the way and the size count.
    /// </summary>
    public static string? Fault(SceneObject thing, bool mayTurn)
    {
        if (Camera.Main is not { } camera)
            return "there are no eyes";
        if (!thing.IsActive || OutlineOf(thing) is not { } outline)
            return $"{thing.Path} is not shown";

        var eyes = camera.Transform.Position;
        var turn = mayTurn ? Rotations.LookAlong(outline.Centre - eyes) : camera.Transform.Rotation;
        var view = new View(eyes, turn, camera.FieldOfView, camera.NarrowestAspect);

        var middle = view.OnWindow(outline.Centre);
        if (middle.Z <= camera.NearClip || middle.X < Window.X * Margin || middle.X > Window.X * (1 - Margin)
            || middle.Y < Window.Y * Margin || middle.Y > Window.Y * (1 - Margin))
            return $"{thing.Path} is out of the view";

        var box = view.Box(outline);
        float side = MathF.Sqrt(Math.Max(0, box.X) * Math.Max(0, box.Y));
        if (side < SmallestPixels)
            return $"{thing.Path} is only {side:0} pixels across";

        var covers = Covers();
        if (Cover(covers, middle) is { } over)
            return $"{thing.Path} is under {over}";

        int hidden = PointsAcross(outline, turn)
            .Count(point => Blocker(eyes, point, thing) is not null || Cover(covers, view.OnWindow(point)) is not null);
        return hidden > HiddenAllowed
            ? $"{thing.Path} is behind {Blocker(eyes, outline.Centre, thing) ?? "the picture and words on the screen"}"
            : null;
    }

    /// <summary>What lies flat on the screen over the thing: the task's picture, the stars, the captions, a hint.</summary>
    static List<(Graphic Graphic, Rect Pixels)> Covers() =>
        [.. Scenes.FindAll<Canvas>().Where(canvas => canvas.IsFlat).SelectMany(canvas => canvas.CoveredPixels())];

    static string? Cover(List<(Graphic Graphic, Rect Pixels)> covers, Vector3 onWindow) =>
        covers.FirstOrDefault(cover => cover.Pixels.Contains(onWindow.AsVector2())).Graphic?.SceneObject.Path;

    /// <summary>The box around the solid things drawn of it, or null if none is drawn. Sparkles and trails come and go.</summary>
    static Bounds? OutlineOf(SceneObject thing)
    {
        Bounds? outline = null;
        foreach (var renderer in thing.GetAllInChildren<Renderer>())
            if (renderer is MeshRenderer or SkinnedMeshRenderer && renderer.Enabled && renderer.Bounds.Size != Vector3.Zero)
                outline = outline?.Including(renderer.Bounds) ?? renderer.Bounds;
        return outline;
    }

    /// <summary>The middle, and four points half-way to the outline's edges as the eyes see it.</summary>
    static IEnumerable<Vector3> PointsAcross(Bounds outline, Quaternion turn)
    {
        float reach = Math.Min(outline.Extents.X, Math.Min(outline.Extents.Y, outline.Extents.Z)) / 2;
        var (right, up) = (turn.Rotate(Vector3.Right) * reach, turn.Rotate(Vector3.Up) * reach);
        return [outline.Centre, outline.Centre + right, outline.Centre - right, outline.Centre + up, outline.Centre - up];
    }

    /// <summary>The solid thing nearest the eyes on the way to a point, other than the thing itself and the child's rig.</summary>
    static string? Blocker(Vector3 eyes, Vector3 point, SceneObject thing)
    {
        var way = point - eyes;
        Physics.RaycastAll(new Ray(eyes, way), Hits, way.Length(), ~Unseen, triggers: false);
        foreach (var hit in Hits)
        {
            var hitObject = hit.Collider.SceneObject;
            if (!thing.Transform.Contains(hitObject.Transform) && hitObject.Transform.Root != Camera.Main!.Transform.Root)
                return hitObject.Path;
        }
        return null;
    }

    readonly record struct View(Vector3 Eyes, Quaternion Turn, float FieldOfView, float NarrowestAspect)
    {
        float Aspect => Window.X / Window.Y;

        /// <summary>Half the view's height at a distance of one, as the camera reckons it.</summary>
        float Slope => MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2) * Math.Max(1, NarrowestAspect / Aspect);

        /// <summary>Pixels from the window's bottom left, and the depth.</summary>
        public Vector3 OnWindow(Vector3 point)
        {
            var local = Turn.Inverted().Rotate(point - Eyes);
            var half = new Vector2(Slope * Aspect, Slope) * Math.Max(local.Z, 1e-4f);
            return new((local.AsVector2() / half / 2 + new Vector2(0.5f)) * Window, local.Z);
        }

        /// <summary>The width and height, in pixels, of the box that a box in the world fills on the window.</summary>
        public Vector2 Box(Bounds box)
        {
            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var pixel = OnWindow(point).AsVector2();
                (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
            }
            return Vector2.Min(most, Window) - Vector2.Max(least, Vector2.Zero);
        }
    }
}
