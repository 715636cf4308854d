namespace Engine;

/// <summary>The host's means of turning draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    int Width { get; }
    int Height { get; }
    float Dpi { get; }

    /// <summary>The processor does the drawing, so it must be cheap.</summary>
    bool IsSoftware { get; }

    /// <summary>False while nobody would see this frame: the screen's cameras then only run their hooks.</summary>
    bool WantsFrame { get; }

    void Draw(DrawList list);

    /// <summary>Copies what was drawn into a picture of the same size.</summary>
    void Read(RenderTexture source, Texture into);
}
