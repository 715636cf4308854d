/*
 * Exercises web requests against a local LoopbackServer, and the page integration against Host,
 * which records calls instead of making them. A request finishes only while the world is running,
 * so tests pass the world to LoopbackServer.Await and look at the result afterwards. In the page
 * tests the traffic runs both ways: components call out through Host, and HostPage.Answer delivers
 * replies to a scene object by its name.
 */
using KorvaneGames;
using KorvaneGames.Vkontakte;

namespace Tests;

public class WebTests
{
    [Fact]
    public void AFormTravelsAsAMultipartPostInItsOrder()
    {
        using var server = new LoopbackServer { Files = { ["form"] = "thanks"u8.ToArray() } };
        using var world = new TestWorld();
        var form = new HttpForm { Method = HttpRestMethods.PUT };
        Assert.Equal(HttpRestMethods.GET, form.Method);
        form.AddParameter("name", "Zoë");
        // A form without content reports GET even when PUT was set; content turns it into POST.
        // PUT then travels as a part named _method, since the request itself stays a POST.
        Assert.Equal(HttpRestMethods.POST, form.Method);
        form.AddParameter("name", 7);
        form.AddBinaryData("{}"u8.ToArray());
        form.Headers["X-Toy"] = "rocket";
        form.Method = HttpRestMethods.PUT;

        int reports = 0;
        var request = HttpApi.Request(server.Address + "form", form);
        request.OnRequestDone += _ => reports++;
        Assert.Equal(-1, request.StatusCode);
        LoopbackServer.Await(world, () => reports > 0);
        // Leaves time for a second report to arrive, so that the count of 1 below proves
        // OnRequestDone fires once.
        world.Wait(2);

        Assert.Equal((1, 200, true, "thanks"), (reports, request.StatusCode, request.Success, request.Text));
        var (seen, body) = server.Seen.Single();
        Assert.Equal(("POST", "rocket"), (seen.HttpMethod, seen.Headers["X-Toy"]));
        // Binary data comes first, then _method, then the parameters as added, with the repeated
        // name kept twice. Text is sent as ASCII, which turns ë into ?, while the number's part is
        // marked utf-8. Multipart lines end in CRLF whatever the source file uses, and the
        // boundary, taken from between the quotes of the content type, is replaced by B so that
        // the text can be compared.
        Assert.Equal("""
            --B
            Content-Type: application/json
            Content-Disposition: form-data; name="binary"; filename="bin"

            {}
            --B
            Content-Type: text/plain; charset=utf-8
            Content-Disposition: form-data; name="_method"

            PUT
            --B
            Content-Type: text/plain; charset=us-ascii
            Content-Disposition: form-data; name="name"

            Zo?
            --B
            Content-Type: text/plain; charset=utf-8
            Content-Disposition: form-data; name="name"

            7
            --B--

            """.ReplaceLineEndings("\r\n"), body.Replace(seen.ContentType!.Split('"')[1], "B"));
    }

    [Theory]
    [InlineData("missing", 404, "404 Not Found")]
    [InlineData("hang", -1, "did not answer in time")]
    [InlineData("trickle", -1, "took longer than 1 s")]
    [InlineData("huge", -1, "too large")]
    [InlineData("endless", -1, "too large")]
    [InlineData("file:///etc/hostname", -1, "The request failed")]
    public void AFailureEndsWithAnErrorText(string path, int status, string error)
    {
        using var server = new LoopbackServer();
        using var world = new TestWorld();
        var transfers = World.Service<WebTransfers>();
        // Limits belong to the world's service and are set before the request starts. The cap is
        // 1,048,576 bytes. Patience is cut only for "hang" and Deadline only for "trickle", so
        // each of these cases ends by its own limit and with its own message.
        transfers.LargestAnswer = 1 << 20;
        if (path == "hang")
            transfers.Patience = TimeSpan.FromSeconds(0.2);
        if (path == "trickle")
            transfers.Deadline = TimeSpan.FromSeconds(1);

        var request = HttpApi.Request(path.Contains(':') ? path : server.Address + path);
        LoopbackServer.Await(world, () => request.isDone);
        // An answer from the server keeps its status even when it is an error; a request that ends
        // without a usable answer stays at -1.
        Assert.Equal((status, false), (request.StatusCode, request.Success));
        Assert.Contains(error, request.ErrorText);
    }

    [Fact]
    public void ThePageIsAskedOnceAndItsAnswersAreReadWithoutLoggingSecrets()
    {
        var host = new Host();
        using var world = new TestWorld("- { name: Page, components: [PlatformManager] }", devices: host);
        var page = world.Get<PlatformManager>();
        page.DownloadFriendsInfo();
        page.DownloadFriendsInfo();
        page.DownloadUserData("7");
        // The second friends request is dropped because the first is still waiting for its answer.
        Assert.Equal(["vk_getFriends()", "vk_getUserInfo(7)"], host.Calls);

        // Sends each malformed answer to all four operations: cut off, of the wrong shape, or
        // holding half a surrogate pair. The cast gives the collection expression the type that
        // foreach needs.
        foreach (string nonsense in (string[])["", "{\"secret\": \"hush", "[1, {\"uid\": \"x\"}, null]", "[[[[", "\"\\ud800\""])
            foreach (string operation in (string[])["vk_initApplication", "vk_loadUserInfo", "vk_loadFriends", "vk_loadAppUsers"])
                HostPage.Answer("Page", operation, nonsense);
        world.ExpectLogged(LogLevel.Warning, "launch parameters cannot be read");
        // An unreadable answer still ends the pending request; otherwise ProcessingRequest would
        // stay true and hold up later downloads.
        Assert.Equal((null, false), (page.GetAuthorizationKey(), page.ProcessingRequest));

        HostPage.Answer("Page", "vk_initApplication", """{"auth_key": "hush-key", "secret": "hush", "access_token": "hush"}""");
        HostPage.Answer("Page", "vk_loadFriends", """[{"uid": 3}, {"uid": 7.9, "first_name": "Ann", "online": 1}, {"uid": 9}]""");
        HostPage.Answer("Page", "vk_loadAppUsers", "[7, 3]");
        Assert.Equal(("hush-key", "wrong sid"), (page.GetAuthorizationKey(), page.ApplicationData.sid));
        // The order follows the list of app users, 7 and then 3, and friend 9 is left out because
        // it is not in that list. The uid 7.9 is cut to 7, 1 reads as true, and missing fields get
        // defaults.
        Assert.Equal(
            [(7, "Ann", true), (3, "UnknownFirstName", false)],
            page.GetFriendAppUsers().Select(friend => (friend.uid, friend.first_name, friend.online)));
        // Every confidential value above contains "hush", the cut-off one too, so one search
        // covers the whole log.
        Assert.DoesNotContain(world.Logged, entry => entry.Text.Contains("hush"));
    }

    [Fact]
    public void NothingIsOpenedUntilItsAddressIsSet()
    {
        var host = new Host();
        using var world = new TestWorld("- components: [Twitter: { message: 'a b#' }, MessageHandler]", devices: host);
        // In the first round no address is set and neither component opens anything. The second
        // round has only the share host, so Twitter opens one address, with the space as + and #
        // as %23, and MessageHandler still opens none.
        for (int round = 0; round < 2; round++)
        {
            world.Get<SocialTools.Twitter>().OnPostTweetMessage();
            world.Get<KorvaneGames.Common.MessageHandler>().openDocumentation();
            Settings.SetString(SocialTools.Twitter.ShareHostKey, "share.example");
        }
        Assert.Equal(["https://share.example/intent/tweet?text=a+b%23&lang=en"], host.Calls);
    }

    /// <summary>
    /// Stands in for both the page and the browser; one list keeps their calls in order.
    /// </summary>
    sealed class Host : IHostPage, IUrlOpener
    {
        public List<string> Calls { get; } = [];

        public void Call(string function, IReadOnlyList<string> arguments) =>
            Calls.Add($"{function}({string.Join(',', arguments)})");

        public void Open(string address) => Calls.Add(address);
    }
}
