using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>Gets the libraries' slow first uses over with on other threads, while a host opens its window.</summary>
public static class WarmUp
{
    static ReadOnlySpan<byte> Drawing => """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="4" height="4" viewBox="0 0 4 4">
          <defs><linearGradient id="a" x1="0" y2="1"><stop offset="0" stop-color="#fff"/></linearGradient></defs>
          <g id="b" transform="scale(2)" stroke="#000" stroke-linecap="round" opacity="0.5">
            <rect width="2" height="2" rx="1" fill="url(#a)"/><circle r="1"/><ellipse rx="1" ry="2"/><path d="M0 0 q1 1 2 0 z"/>
          </g>
          <use xlink:href="#b"/>
        </svg>
        """u8;

    /// <summary>A fault here is ignored: it comes again where the real content is read, and is reported there.</summary>
    public static void Begin()
    {
        Task.Run(static () => PictureImporter.Rasterise(new MemoryStream(Drawing.ToArray())));
        Task.Run(static () => new YamlStream().Load(new StringReader("- a: { b: [1] }")));
        Task.Run(static () => RuntimeHelpers.RunClassConstructor(typeof(Font).TypeHandle));
    }
}
