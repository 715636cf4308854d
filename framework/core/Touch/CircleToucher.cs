/*
 * Finds the touchable nearest to a screen point and can draw the circles for debugging. CheckPoint
 * projects the registered touchables through TargetCamera and compares their distances in pixels
 * with their own radii. The base radius is computed on the first frame and again when the overlay
 * pass sees another screen size. CheckPoint also leaves its result in lastTouched, which the
 * overlay uses to colour the picked circle.
 */
using KorvaneGames.Common;

namespace KorvaneGames;

/// <summary>A mark for touchable things; the picker does not ask for it.</summary>
public interface ITouchable;

/// <summary>Picks the nearest touchable within a circle of about a finger's size.</summary>
public sealed class CircleToucher : Component, IDrawsOverlay
{
    const float DensityExponent = 20f / 27;

    [Designer] public float dpiFactor;
    [Designer] public Texture? DebugCircleImage;
    [Designer(Required = true)] public Camera TargetCamera = null!;

    /// <summary>The screen's width in radii, for a screen that reports no density.</summary>
    [Designer] float circleRatioFactor = 26;

    [Designer] float radiusScale = 1;
    [Designer] bool debugMode;

    readonly OrderedDictionary<CircleTouchable, Vector2> touchObjectMap = [];
    CircleTouchable? lastTouched;
    Vector2 lastScreenSize;
    Vector2 tempVect;
    /// <summary>
    /// Only the image made here is destroyed with the component; one assigned in the designer is
    /// left alone.
    /// </summary>
    Texture? ownImage;

    /// <summary>In pixels.</summary>
    public float CircleRadius { get; set; }

    /// <summary>The point is in pixels from the bottom left. Of two equally near, the later one wins.</summary>
    public CircleTouchable? CheckPoint(float x, float y)
    {
        lastTouched = null;
        tempVect = new(x, y);
        float best = float.MaxValue;
        // A touchable must lie within its own radius and be no farther than the best so far. With
        // distances 30 and 20 and radii 40 and 15, the first is picked, since the second is
        // outside its own circle.
        foreach (var touchable in CircleTouchable.touchables)
            if (touchable is { Enabled: true, SceneObject.IsActiveSelf: true }
                && Vector2.Distance(screenPoint(touchable), tempVect) is var distance
                && distance <= Math.Min(best, radiusOf(touchable)))
                (lastTouched, best) = (touchable, distance);
        return lastTouched;
    }

    void IDrawsOverlay.OnOverlay()
    {
        // Runs without debug mode too. A radius set by hand or from the console lasts only until
        // the screen size changes.
        if (Screen.Size != lastScreenSize)
            updateCircleRadius();
        if (!debugMode)
            return;

        // Rebuilt on each pass, so moved touchables are redrawn in place and destroyed ones drop
        // out.
        touchObjectMap.Clear();
        foreach (var touchable in CircleTouchable.touchables)
            touchObjectMap[touchable] = screenPoint(touchable);

        foreach (var (touchable, centre) in touchObjectMap)
        {
            float radius = radiusOf(touchable);
            // Screen points count up from the bottom, the overlay down from the top: on a screen
            // 1000 high, a centre at 700 with radius 50 puts the top edge at 250.
            var square = new Rect(centre.X - radius, Screen.Height - centre.Y - radius, 2 * radius, 2 * radius);
            Overlay.Picture(square, DebugCircleImage, touchable == lastTouched ? Colour.Green : Colour.Red);
        }
    }

    protected override void OnFirstFrame() => updateCircleRadius();

    protected override void OnDestroy() => ownImage?.DestroyNow();

    static Texture makeCircleImage(int size)
    {
        var image = new Texture(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (Vector2.Distance(new(x, y), new(size / 2f)) <= size / 2f)
                    image.SetPixel(x, y, Colour.White with { A = 0.5f });
        image.Apply();
        return image;
    }

    [ConsoleCommand]
    void CircleToucher_SetRadius(float circleRadius) => CircleRadius = circleRadius;

    [ConsoleCommand]
    void CircleToucher_SetRadiusScale(float scale) => radiusScale = scale;

    [ConsoleCommand]
    void CircleToucher_SetDebugMode(bool on)
    {
        debugMode = on;
        provideImage();
    }

    /// <summary>
    /// The displacement is added in world axes and does not turn or scale with the object.
    /// </summary>
    Vector2 screenPoint(CircleTouchable touchable) =>
        TargetCamera.WorldToScreen(touchable.Transform.Position + touchable.CirclePivotDisplacement).AsVector2();

    float radiusOf(CircleTouchable touchable) => radiusScale * CircleRadius * touchable.TouchCircleScaleFactor;

    void updateCircleRadius()
    {
        // Grows more slowly than the density: about 43 pixels at 160 dpi and 72 at 320. Without a
        // density, a width of 1040 and the factor 26 give 40.
        CircleRadius = Screen.Dpi != 0 ? MathF.Pow(Screen.Dpi, DensityExponent) : Screen.Width / circleRatioFactor;
        Log.Info("Screen DPI is " + Screen.Dpi + ", touch circle radius has been set to " + CircleRadius);
        provideImage();
        lastScreenSize = Screen.Size;
    }

    void provideImage()
    {
        // Makes the image only when debug mode needs it and none exists, so repeated calls create
        // no second one.
        if (debugMode && !DebugCircleImage.Exists())
            DebugCircleImage = ownImage = makeCircleImage(256);
    }
}
