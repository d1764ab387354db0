/*
 * Runs a full-screen ad through loading, showing and closing, and lets the rewarded video add its
 * slides through two hooks. Show uses up the loaded ad and calls OnDisplayed before it raises
 * Displayed; Close stops the routines and calls OnClosing before it raises Hidden. The video's
 * routine sets IsFinished, which decides in OnClosing whether Rewarded is raised, so a reward
 * comes ahead of Hidden.
 */
namespace Riddlebox.Desktop;

/// <summary>The interstitial: it covers everything until it is closed.</summary>
public class FullScreenAd : Placeholder, IFullScreenAd
{
    public event Action? Displayed;

    public event Action? DisplayFailed;

    public event Action? Hidden;

    public bool IsReady => HasAd && !IsVisible && !Supply.FailsToLoad;

    public void Load(string? adUnit) => Load();

    public void Show()
    {
        // The ad is spent even if displaying it fails, so another load is needed before IsReady
        // can be true.
        HasAd = false;
        if (Supply.FailsToDisplay)
        {
            Scene.Post(() => DisplayFailed?.Invoke());
            return;
        }

        IsVisible = true;
        OnDisplayed();
        Displayed?.Invoke();
    }

    public void Close()
    {
        IsVisible = false;
        StopRoutines();
        // Hidden is raised even if a handler of Rewarded throws, so whoever waits for the ad to go
        // still hears of it.
        try
        {
            OnClosing();
        }
        finally
        {
            Hidden?.Invoke();
        }
    }

    protected virtual void OnDisplayed() { }

    protected virtual void OnClosing() { }
}

/// <summary>The rewarded video: a slide a second. It pays as it is closed, so that the reward isn't given out of sight.</summary>
public sealed class VideoAd : FullScreenAd, IRewardedAd
{
    private const int Seconds = 5;

    [Setting] private Node[] _slides = [];
    [Setting] private Node _playing = null!;
    [Setting] private Node _finished = null!;
    [Setting] private Label _countdown = null!;
    [Setting] private Slider _progress = null!;

    public event Action? Rewarded;

    public bool IsFinished { get; private set; }

    protected override void OnDisplayed() => StartRoutine(Play());

    protected override void OnClosing()
    {
        if (IsFinished)
            Rewarded?.Invoke();
    }

    private IEnumerable<Wait> Play()
    {
        for (var second = 0; second < Seconds; second++)
        {
            ShowMoment(second);
            yield return Wait.Seconds(1);
        }

        ShowMoment(Seconds);
    }

    private void ShowMoment(int second)
    {
        // Second 0 sets this back to false, so a video that is shown again has to play through
        // before it pays.
        IsFinished = second == Seconds;
        (_playing.Active, _finished.Active) = (!IsFinished, IsFinished);
        _countdown.Text = $"あと {Seconds - second} 秒";
        _progress.Value = (float)second / Seconds;
        // Integer division spreads the slides over the seconds: with three, seconds 0 to 5 show
        // slides 0, 0, 0, 1, 1 and 2, so the last appears only at the end.
        for (var i = 0; i < _slides.Length; i++)
            _slides[i].Active = i == second * (_slides.Length - 1) / Seconds;
    }
}
