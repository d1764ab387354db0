namespace Riddlebox;

/// <summary>How a screen or dialog trades something for a video. The wait before the video ends with its owner's routines.</summary>
public static class RewardedVideo
{
    private const float LeadSeconds = 0.5f;

    /// <summary>Shows a video in a moment. The reward runs only when it is watched to its end.</summary>
    public static void Show(Component owner, Action reward)
    {
        MaxAdManager.Instance.RewardCallback = reward;
        owner.After(LeadSeconds, MaxAdManager.Instance.ShowRewardedAd);
    }

    /// <summary>As <see cref="Show"/>, but with no video ready the reward is given at once.</summary>
    public static void ShowIfReady(Component owner, Action reward)
    {
        if (MaxAdManager.Instance.IsRewardedMovieReady())
            Show(owner, reward);
        else
            reward();
    }

    /// <summary>Asks whether the player wants to see the answer for a video.</summary>
    public static void OfferAnswer(LayerBase screen, Action reward) => ModelManager.Ask(
        "動画を再生すると答えを見ることができます。動画をみますか?", screen.ForThisVisit(() => Show(screen, screen.ForThisVisit(reward))));
}
