namespace KorvaneGames.Vkontakte;

/// <summary>The launch parameters that the hosting page hands over. They hold secrets: never log them.</summary>
public sealed class VK_Application
{
    public string api_id = "wrong api_id";
    public string api_settings = "wrong api_settings";
    public string viewer_id = "wrong viewer_id";
    public string viewer_type = "wrong viewer_type";
    public string sid = "wrong sid";
    public string secret = "wrong secret";
    public string access_token = "wrong access_token";
    public string user_id = "wrong user_id";
    public string group_id = "wrong group_id";
    public string is_app_user = "wrong is_app_user";
    public string auth_key = "wrong auth_key";
}
