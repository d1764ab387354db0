namespace Riddlebox.Tests;

public sealed partial class Player
{
    /// <summary>Closes the ad on top, after watching a video out. While a trap locks the buttons, the move is to wait.</summary>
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

        return game.Trap is { } trap ? TryTap(trap.Find("btn_close")) : game.Get<AdvertisingManager>().IsTrapUnderWay;
    }
}
