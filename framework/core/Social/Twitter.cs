namespace SocialTools;

/// <summary>Opens a share page with a prepared message.</summary>
public sealed class Twitter : Component
{
    /// <summary>The stored setting with the share page's host name. Without it nothing is opened.</summary>
    public const string ShareHostKey = "SHARE_HOST";

    const string TWEET_LANGUAGE = "en";

    [Designer] public string Message = "I scored {0} points in #BlustroGame !";

    public void OnPostTweetMessage()
    {
        if (Settings.GetString(ShareHostKey) is { Length: > 0 } host)
            Urls.Open($"https://{host}/intent/tweet?text={Urls.Escape(Message)}&lang={Urls.Escape(TWEET_LANGUAGE)}");
    }
}
