/*
 * Plays one random action on a running game for each call of Act, mostly taps, moves and waits,
 * now and then a pause, failing ads or a lost network. The Random passed in makes the choices
 * here. Faults put on the device and the ad supplies outlast the action: they stay until a later
 * draw changes them or Relent clears them.
 */
namespace Riddlebox.Tests.Proof;

/// <summary>Does to a game whatever a restless player and a bad day could.</summary>
internal sealed class Monkey(Game game, Random random)
{
    private static readonly string[] Ads = ["Banner", "Rectangles", "Interstitial", "Video"];

    private readonly Player _player = new(game);

    public void Act()
    {
        // The arms are tried in order, so an arm's share is its bound less the bound before:
        // MakeMove gets 72 - 52 = 20 draws in 100, and the default only the draw 99.
        switch (random.Next(100))
        {
            case < 30: game.TapAt(OnAControl()); break;
            case < 38: TapTwice(OnAControl()); break;
            case < 44: game.TapAt(Anywhere()); break;
            case < 51: game.Drag(OnAControl(), Anywhere(), steps: random.Next(1, 12)); break;
            case < 52: game.Scene.Pointer.Wheel(Anywhere(), random.Next(-5, 6)); break;
            case < 72: _player.MakeMove(); break;
            case < 95: game.Wait(random.NextDouble() * 1.5); break;
            case < 96: game.Wait(random.Next(35)); break;
            case < 97: Minimise(); break;
            case < 99: SpoilAds(); break;
            default: game.Device.IsReachable = random.Next(4) > 0; break;
        }

        game.Wait(random.Next(3) * 0.1);
    }

    /// <summary>The network and the ads work again.</summary>
    public void Relent()
    {
        game.Device.IsReachable = true;
        foreach (var supply in Ads.Select(game.Supply))
            (supply.FailsToLoad, supply.FailsToDisplay) = (false, false);
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>
    /// With no control to pick, the list pattern fails and the point falls anywhere, so Pick never
    /// gets an empty list.
    /// </summary>
    private Vector2 OnAControl() => game.Controls() is [_, ..] controls ? random.Pick(controls).ScreenRect.Center : Anywhere();

    private void TapTwice(Vector2 point) => game.TapAt(point).Wait(random.Next(2) * 0.1).TapAt(point);

    /// <summary>Sometimes with a finger down.</summary>
    private void Minimise()
    {
        if (random.Next(2) == 0)
            game.Scene.Pointer.Press(OnAControl());
        game.Step();
        game.Scene.SetPaused(true);
        game.Scene.SetPaused(false);
    }

    private void SpoilAds()
    {
        var supply = game.Supply(random.Pick(Ads));
        (supply.FailsToLoad, supply.FailsToDisplay) = (random.Next(3) == 0, random.Next(3) == 0);
    }
}
