/*
 * Checks the scenes that lead into the app: a loader that waits for an extension file, a launcher
 * button with a delay, the opening of web addresses and objects that depend on VR mode. WorldWith
 * adds an empty scene called Next for the loader and the launcher to go to, and hands fake devices
 * to the world. Downloader and Browser are those fakes; they count or record the calls they get,
 * and a test changes what they answer to move the loader on.
 */
using Kits.Expansion;

namespace Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// The text starts as Hello, so a test can tell whether the loader has written a status at all.
    /// </summary>
    const string Loader = "- components: [Text: { value: Hello }, ObbManager: { statusText: ., nextSceneName: Next }]";

    [Fact]
    public void OnADesktopTheLoaderGoesStraightOn()
    {
        using var world = WorldWith(Loader);
        world.WaitUntil(() => Scenes.Active.Name == "Next", 1.2f);
        world.ExpectLogged(LogLevel.Info, "Extension file is ready, continue loading...");
    }

    [Fact]
    public void TheLoaderWaitsForAFileThatItHasToFetch()
    {
        var downloader = new Downloader(true, "storage");
        using var world = WorldWith(Loader, downloader);
        // Thirty seconds with a single fetch show that waiting does not ask for the file again and
        // again.
        world.Wait(30);
        Assert.Equal(("Downloading extension file...", 1), (world.Get<Text>().Value, downloader.Fetches));

        // FindMainFile returned null until now. Once it returns a path, the next frame shows the
        // new status and the scene follows within 0.1 seconds.
        downloader.MainFile = "storage/main";
        world.Step();
        Assert.Equal("Loading...", world.Get<Text>().Value);
        world.WaitUntil(() => Scenes.Active.Name == "Next", 0.1f);
    }

    /// <summary>
    /// Neither case has a storage folder. An unsupported device is merely logged and leaves the
    /// text alone, while missing storage is logged and shown as well.
    /// </summary>
    [Theory]
    [InlineData(false, "Android devices only", "Hello")]
    [InlineData(true, "External storage is not available", "External storage is not available")]
    public void TheLoaderStaysWhereItCannotWork(bool supported, string error, string status)
    {
        using var world = WorldWith(Loader, new Downloader(supported, null));
        world.Wait(3);
        world.ExpectLogged(LogLevel.Error, error);
        Assert.Equal(status, world.Get<Text>().Value);
    }

    [Fact]
    public void TheLauncherLoadsOnceAfterItsDelayHoweverOftenItIsPressed()
    {
        using var world = WorldWith("- components: [AppUI: { mainSceneName: Next, sceneLoadDelay: 2 }]");
        int loads = 0;
        // Subscribed after WorldWith has played the first scene, so that one is not counted.
        Scenes.Loaded += _ => loads++;
        world.Get<AppUI>().LoadMainScene();
        world.Get<AppUI>().LoadMainScene();
        // At 1.9 seconds the delay of 2 is not over, yet the screen is already kept awake.
        world.Wait(1.9f);
        Assert.Equal((0, true), (loads, Screen.NeverSleeps));
        // Goes on to 4.9 seconds, long enough for a load caused by the second press to show up.
        world.Wait(3);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        var browser = new Browser();
        using var world = WorldWith("- components: [AppUI]", browser);
        // The first three are a file address, a path and an option, and must not reach the
        // browser. The last one does, with its scheme in lower case and its space written as %20.
        Array.ForEach(["file:///etc/passwd", "/bin/sh", "--help", "HTTPS://example.org/a b"], world.Get<AppUI>().OpenURL);
        Assert.Equal(["https://example.org/a%20b"], browser.Opened);
        world.ExpectLogged(LogLevel.Warning, "Not a web address");
    }

    /// <summary>
    /// Things are shown when the two modes agree and hidden when they differ.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ThingsAreShownInTheModeThatTheyAreMeantFor(bool meantForVr, bool inVr, bool shown)
    {
        // The object and the text start in the opposite state, so the component has to change both
        // in every case.
        using var world = new TestWorld($$"""
            - { name: Thing, active: {{!shown}} }
            - components:
                - Text: { enabled: {{!shown}} }
                - VRModeActivator: { isActiveInVrMode: {{meantForVr}}, isVrSupported: {{inVr}},
                    objectsToProcess: [/Thing], componentsToProcess: [".#Text"] }
            """);
        Assert.Equal((shown, shown), (world["Thing"].IsActive, world.Get<Text>().Enabled));
    }

    /// <summary>
    /// Next must exist before the scene is played, since the loader may move on to it at once. The
    /// caller owns the world and disposes it.
    /// </summary>
    static TestWorld WorldWith(string scene, params object[] devices)
    {
        var world = new TestWorld(devices: devices).AddFile("scenes/Next.yaml", "[]");
        world.Play(scene);
        return world;
    }

    sealed record Downloader(bool IsDeviceSupported, string? Folder) : IExpansionDownloader
    {
        public string? MainFile { get; set; }
        public int Fetches { get; private set; }

        /// <summary>
        /// Ignores the folder; null means that the file is not there yet.
        /// </summary>
        public string? FindMainFile(string folder) => MainFile;

        public void StartFetching() => Fetches++;
    }

    sealed class Browser : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public void Open(string address) => Opened.Add(address);
    }
}
