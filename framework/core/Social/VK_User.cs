/*
 * Holds one person's data, which From copies out of a decoded JSON object. PlatformManager builds
 * its user and friends this way and compares uid with the ids of app users. From leaves
 * photo_medium_image null and fills only the addresses.
 */
namespace KorvaneGames.Vkontakte;

/// <summary>A person as the hosting page describes them.</summary>
public sealed class VK_User
{
    public int uid = -1;
    public string first_name = "UnknownFirstName";
    public string last_name = "UnknownLastName";
    public bool online;
    public string photo_medium_url = "";
    public Texture? photo_medium_image;
    public string photo_200 = "";

    /// <summary>What the answer lacks, or holds as the wrong kind, keeps its default.</summary>
    internal static VK_User From(Dictionary<string, object?> answer)
    {
        var user = new VK_User();
        user.uid = answer.GetValueOrDefault("uid") is double id ? (int)id : user.uid;
        user.first_name = answer.GetValueOrDefault("first_name") as string ?? user.first_name;
        user.last_name = answer.GetValueOrDefault("last_name") as string ?? user.last_name;
        // The number 1 means online; zero, a missing key or anything but a number gives false.
        user.online = answer.GetValueOrDefault("online") is > 0.0;
        user.photo_medium_url = answer.GetValueOrDefault("photo_medium") as string ?? user.photo_medium_url;
        user.photo_200 = answer.GetValueOrDefault("photo_200") as string ?? user.photo_200;
        return user;
    }
}
