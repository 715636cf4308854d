namespace Kits.Colouring;

/// <summary>Shows a page on a panel and lets the pointer paint it. A stroke stays inside the region where it began.</summary>
public sealed class ColouringCanvas : Component, IPointerDownListener, IDragListener, IPointerUpListener
{
    const float SecondsBetweenSaves = 1.5f, SecondsBetweenRetries = 20;
    const int StepsInACurve = 6;

    [Designer(Required = true)] RawImage image = null!;
    [Designer(Required = true)] LineTool tool = null!;
    [Designer] DesignerEvent onStrokeStarted = new();
    [Designer] DesignerEvent onStrokeEnded = new();

    readonly Dictionary<ColouringPage, Sheet> sheets = [];
    Sheet? sheet;
    float saveAt = float.PositiveInfinity;

    /// <summary>The region of the stroke under way, if there is one.</summary>
    int? region;

    /// <summary>The brush trails the pointer by half a move, which leaves room to round each corner.</summary>
    Vector2 brushAt, pointerAt;

    public ColouringPage? Page { get; private set; }

    /// <summary>The page with its paint, as it is seen.</summary>
    public Texture Picture { get; } = new(1, 1);

    /// <summary>Saves the page before. Follow it with <see cref="LoadOrClear"/> or <see cref="Clear"/>.</summary>
    public void SetPage(ColouringPage page)
    {
        EndStroke();
        SaveChanges(atOnce: false);
        Page = page;
        if (!sheets.TryGetValue(page, out sheet))
            (sheets[page] = sheet = new(page)).Wipe();
        image.Texture = Picture;
    }

    public void LoadOrClear()
    {
        if (sheet?.Load() == true)
            sheet.Show(Picture);
        else
            Clear(stored: false);
    }

    /// <summary>Makes the page blank: on the screen alone, or for good.</summary>
    public void Clear(bool stored)
    {
        sheet?.Wipe();
        sheet?.Show(Picture);
        if (stored)
            Changed();
    }

    /// <summary>Also frees the paint of the other pages that their files hold.</summary>
    public void SaveChanges(bool atOnce)
    {
        foreach (var each in sheets.Values)
            each.Save(atOnce);
        foreach (var each in sheets.Values)
            if (each != sheet)
                each.LetGoOnceStored();
    }

    /// <summary>A routine that hands a copy of the drawing over at the end of the frame.</summary>
    public IEnumerator RenderPicture(Action<Texture> receive)
    {
        yield return Wait.EndOfFrame;
        receive(Picture.Copy());
    }

    void IPointerDownListener.OnPointerDown(PointerEventData pointer)
    {
        if (Page is null || PixelUnder(pointer) is not { } start)
            return;

        brushAt = pointerAt = Vector2.Clamp(start, Vector2.Zero, Picture.Size - Vector2.One);
        region = Page.Regions[(int)brushAt.X, (int)brushAt.Y];
        MoveBrush(brushAt);
        onStrokeStarted.Raise();
    }

    void IDragListener.OnDrag(PointerEventData pointer)
    {
        if (region is null || PixelUnder(pointer) is not { } next || brushAt == next)
            return;

        // A ray that only grazes the panel meets it absurdly far out.
        next = Vector2.Clamp(next, -Picture.Size, Picture.Size * 2);
        var (start, end) = (brushAt, (pointerAt + next) / 2);
        for (float step = 1; step <= StepsInACurve; step++)
        {
            float share = step / StepsInACurve;
            MoveBrush(Vector2.Lerp(Vector2.Lerp(start, pointerAt, share), Vector2.Lerp(pointerAt, end, share), share));
        }
        pointerAt = next;
    }

    void IPointerUpListener.OnPointerUp(PointerEventData pointer) => EndStroke();

    protected override void OnFrame()
    {
        if (Time.RealNow < saveAt)
            return;

        SaveChanges(atOnce: World.Current.Setup.WaitsForLoading);
        // Changes are left when the write before them is still under way.
        saveAt = Time.RealNow + (sheets.Values.Any(static each => each.HasChanges) ? SecondsBetweenSaves : SecondsBetweenRetries);
    }

    protected override void OnDestroy() => Picture.DestroyNow();

    void EndStroke()
    {
        if (region is null)
            return;

        MoveBrush(pointerAt);
        region = null;
        onStrokeEnded.Raise();
    }

    void MoveBrush(Vector2 to)
    {
        sheet!.PaintLine(brushAt, to, tool, region!.Value, Picture);
        brushAt = to;
        Changed();
    }

    void Changed()
    {
        sheet?.HasChanges = true;
        saveAt = MathF.Min(saveAt, Time.RealNow + SecondsBetweenSaves);
    }

    Vector2? PixelUnder(PointerEventData pointer)
    {
        var fromMiddle = Canvas.PointOn(image.Transform, pointer) / UiRect.SizeOf(image.SceneObject);
        return (fromMiddle * new Vector2(1, -1) + new Vector2(0.5f)) * Picture.Size;
    }
}
