/*
 * Sends requests to the hosting page and stores what comes back. A public method passes its kind
 * of request to ask, which records it and calls the page; the matching vk_ method later removes
 * the record and parses the JSON. Start with StartInitialization, because user info that arrives
 * before the launch parameters is dropped. Friends and the ids of app users come in separate
 * answers and are joined only when read.
 */
namespace KorvaneGames.Vkontakte;

public enum VK_Requests { APP_INIT, GET_USER_INFO, GET_FRIENDS, GET_FRIENDS_APPUSERS }

/// <summary>Asks the hosting page about the player and their friends. It answers through the <c>vk_</c> operations.</summary>
public sealed class PlatformManager : Component
{
    readonly VK_Application vkApp = new();
    readonly List<VK_Requests> requests = [];
    bool applicationInitialized;
    VK_User? user;
    VK_User[]? friends;
    int[]? friendAppUsers;

    public VK_Application ApplicationData => vkApp;
    public bool Initialized => applicationInitialized;
    public VK_User? User => user;
    public bool ProcessingRequest => requests.Count > 0;

    public void StartInitialization() => ask(VK_Requests.APP_INIT, "vk_initApplication");

    public void DownloadUserData(string userId) => ask(VK_Requests.GET_USER_INFO, "vk_getUserInfo", userId);

    public void DownloadFriendsInfo() => ask(VK_Requests.GET_FRIENDS, "vk_getFriends");

    public void DownloadFriendAppUsers() => ask(VK_Requests.GET_FRIENDS_APPUSERS, "vk_getFriendsAppUsers");

    public string? GetAuthorizationKey() => applicationInitialized ? vkApp.auth_key : null;

    /// <summary>
    /// Follows the order of the ids and skips those without a loaded friend: ids 7 and 9 with
    /// friends 9 and 4 give friend 9. Empty until both answers are in.
    /// </summary>
    public VK_User[] GetFriendAppUsers() =>
        [.. from id in friendAppUsers ?? [] from friend in friends ?? [] where friend.uid == id select friend];

    public void vk_initApplication(string json)
    {
        requests.Remove(VK_Requests.APP_INIT);
        if (JsonSerializer.Deserialize(json) is not { } answer)
        {
            Log.Warning("The page's launch parameters cannot be read");
            return;
        }

        // Field names are the JSON keys, so renaming a field cuts it off from its parameter.
        // Numbers are stored as text, and a missing key leaves the field as it was.
        foreach (var parameter in typeof(VK_Application).GetFields())
            if (answer.GetValueOrDefault(parameter.Name) is (string or double) and var value)
                parameter.SetValue(vkApp, value.ToString());
        applicationInitialized = true;
    }

    /// <summary>
    /// Only an answer with exactly one person replaces User; otherwise the earlier one stays.
    /// </summary>
    public void vk_loadUserInfo(string json)
    {
        requests.Remove(VK_Requests.GET_USER_INFO);
        if (!applicationInitialized)
            Log.Info("loadUserInfo: application not initialized");
        else if (readUsers(json) is not { } users)
            Log.Info("failed to load user info");
        else if (users.Length == 1)
            user = users[0];
        else
            Log.Info("Users loaded: " + users.Length);
    }

    public void vk_loadFriends(string json)
    {
        requests.Remove(VK_Requests.GET_FRIENDS);
        friends = readUsers(json);
        Log.Info(friends is null ? "no friends loaded" : "friends loaded: " + friends.Length);
    }

    public void vk_loadAppUsers(string json)
    {
        requests.Remove(VK_Requests.GET_FRIENDS_APPUSERS);
        friendAppUsers = [.. readItems<double>(json).Select(id => (int)id)];
    }

    /// <summary>
    /// Takes a JSON array, or the values of an object whatever their keys, and drops items of
    /// another type.
    /// </summary>
    static IEnumerable<T> readItems<T>(string json) => JsonSerializer.ReadTree(json) switch
    {
        List<object?> list => list.OfType<T>(),
        Dictionary<string, object?> map => map.Values.OfType<T>(),
        _ => [],
    };

    /// <summary>
    /// Null, not an empty array, stands for an answer without users.
    /// </summary>
    static VK_User[]? readUsers(string json) =>
        readItems<Dictionary<string, object?>>(json).Select(VK_User.From).ToArray() is { Length: > 0 } users ? users : null;

    void ask(VK_Requests kind, string function, params string[] arguments)
    {
        // One request of a kind may be open at a time. A second DownloadUserData is dropped even
        // for another id.
        if (requests.Contains(kind))
            return;

        requests.Add(kind);
        HostPage.Call(function, arguments);
    }
}
