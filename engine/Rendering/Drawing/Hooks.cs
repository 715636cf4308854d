namespace Engine;

/// <summary>A component with meshes to show.</summary>
public interface IDrawable
{
    /// <summary>
    /// Called for each camera that sees the component's layer, and only when a picture is really made. What one call adds
    /// keeps its order. A mesh may be refilled here for this camera.
    /// </summary>
    void Submit(DrawList list);
}

/// <summary>Called once a frame before any camera draws, also without a window.</summary>
public interface IBeforeDraw
{
    void OnBeforeDraw();
}

/// <summary>Called for every camera after its objects, also without a window. What it adds covers them, in order.</summary>
public interface IAfterObjects
{
    void OnAfterObjects(DrawList list);
}

/// <summary>On a camera's object: called for each of its images, also without a window.</summary>
public interface IImageEffect
{
    /// <summary>The image is copied through this material, as its <c>_MainTex</c>; null leaves it alone.</summary>
    Material? OnImage();
}
