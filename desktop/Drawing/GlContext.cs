using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>OpenGL, and the way from each asset to its up-to-date copy there.</summary>
sealed class GlContext(GL gl)
{
    readonly List<WeakReference<GlShader>> shaders = [];
    readonly List<WeakReference<Texture>> pictures = [];

    public GL Gl { get; } = gl;
    public ConcurrentQueue<GlResource> Released { get; } = [];
    public int ResourceCount { get; set; }
    public (int Draws, int Triangles) Cost { get; set; }

    /// <summary>Those not yet deleted. One that is forgotten drops out, as its finalizer lets it go.</summary>
    public IEnumerable<GlShader> Shaders
    {
        get
        {
            shaders.RemoveAll(static reference => !reference.TryGetTarget(out _));
            foreach (var reference in shaders)
                if (reference.TryGetTarget(out var shader))
                    yield return shader;
        }
    }

    public void Remember(GlShader shader) => shaders.Add(new(shader));

    public void Forget(GlShader deleted) =>
        shaders.RemoveAll(reference => !reference.TryGetTarget(out var shader) || shader == deleted);

    public GlMesh CopyOf(Mesh mesh) => CopyOf(mesh, static (context, _) => new GlMesh(context)).Update(mesh);

    public GlTexture CopyOf(Texture texture)
    {
        var copy = CopyOf(texture, static (context, texture) =>
        {
            context.pictures.Add(new(texture));
            return new GlTexture(context);
        });
        copy.WasUsed = true;
        return copy.Update(texture);
    }

    /// <summary>
    /// Lets go of the copies of pictures that no draw has used since the last call and that their files can give again. Such
    /// a picture stays for as long as the world does (an icon, a wallpaper), and its next draw reads it again.
    /// </summary>
    public void LetGoOfUnusedPictures() => pictures.RemoveAll(reference =>
    {
        if (!reference.TryGetTarget(out var texture) || texture.DeviceCopy is not GlTexture copy || copy.Context != this)
            return true;
        if (copy.WasUsed || copy.IsDrawnInto || !texture.IsAsRead)
        {
            copy.WasUsed = false;
            return false;
        }
        texture.DeviceCopy = null;
        copy.Dispose();
        return true;
    });

    public GlShader CopyOf(Shader shader) => CopyOf(shader, static (context, shader) => new GlShader(context, shader));

    public void DeleteReleased()
    {
        while (Released.TryDequeue(out var resource))
        {
            resource.Delete();
            ResourceCount--;
        }
    }

    TCopy CopyOf<TAsset, TCopy>(TAsset asset, Func<GlContext, TAsset, TCopy> make)
        where TAsset : GraphicsAsset where TCopy : GlResource
    {
        if (asset.DeviceCopy is not TCopy copy || copy.Context != this)
            asset.DeviceCopy = copy = make(this, asset);
        return copy;
    }
}
