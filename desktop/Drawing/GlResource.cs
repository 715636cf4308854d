using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Something held by OpenGL. Once disposed or forgotten, on any thread, it is deleted before the next frame.</summary>
abstract class GlResource : IDisposable
{
    bool released;

    protected GlResource(GlContext context)
    {
        Context = context;
        context.ResourceCount++;
    }

    ~GlResource() => Release();

    public GlContext Context { get; }

    protected GL Gl => Context.Gl;

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public abstract void Delete();

    void Release()
    {
        if (!Interlocked.Exchange(ref released, true))
            Context.Released.Enqueue(this);
    }
}
