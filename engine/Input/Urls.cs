using System.Net;

namespace Engine;

/// <summary>Opens addresses in the system's browser, if the host has one.</summary>
public static class Urls
{
    public static void Open(string address) => World.Device<IUrlOpener>()?.Open(address);

    /// <summary>Makes text safe for a query: UTF-8, with a space as +.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text);
}

/// <summary>The host's side of <see cref="Urls"/>.</summary>
public interface IUrlOpener
{
    void Open(string address);
}
