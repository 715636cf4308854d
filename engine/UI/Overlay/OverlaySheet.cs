namespace Engine;

/// <summary>What has been drawn on the overlay in this frame.</summary>
sealed class OverlaySheet : WorldService
{
    readonly BatchList batches = new();
    IDrawsOverlay? last;
    int frame = -1;

    public Painter Painter => field ??= new(batches);

    /// <summary>Where the mouse button went down last, in pixels from the bottom left.</summary>
    public Vector2? PressedAt { get; private set; }

    public void Let(IDrawsOverlay drawer)
    {
        if (frame != Time.FrameCount)
        {
            frame = Time.FrameCount;
            batches.Clear();
            Painter.Begin(Look.Plain);
            if (Input.WentDown(Key.MouseLeft))
                PressedAt = Input.IsPointerCaptured ? null : Input.PointerPosition;
        }
        last = drawer;
        drawer.OnOverlay();
    }

    /// <summary>Every drawer asks; the one sheet is added for one of them.</summary>
    public void Submit(IDrawsOverlay asker, DrawList list)
    {
        if (asker == last)
            batches.Submit(list, Matrix4x4.Identity, DrawStage.Screen);
    }

    protected internal override void OnSceneEnded() => last = null;
}
