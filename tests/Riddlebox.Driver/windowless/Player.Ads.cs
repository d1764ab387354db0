namespace Riddlebox.Tests;

public sealed partial class Player
{
    /// <summary>Closes the ad on top, after watching a video out or waiting for a trap's screen.</summary>
    private bool DismissAd()
    {
        if (game.Video.IsVisible)
        {
            game.WaitUntil(() => game.Video.IsFinished, "a video's end");
            TryTap(game.Video.Node.Child("view/finished/close"));
            return true;
        }

        if (TryTap(game.Interstitial.Node.Find("view/close")) || TryTap(game.HouseAd?.Node.Find("AdCanvas/btn_close")))
            return true;

        game.WaitUntil(() => game.Trap is not null || !game.Get<AdvertisingManager>().IsTrapUnderWay, "the trap screen");
        return TryTap(game.Trap?.Find("btn_close"));
    }
}
