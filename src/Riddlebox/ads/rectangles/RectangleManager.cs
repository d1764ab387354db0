/*
 * Keeps one view for each RectanglePosition, found by using the enum value as an index into
 * rectangleViewList. Showing needs isLoaded and adds to the conversion value; hiding all of them
 * also requests their next ads. When loads fail, isLoading lets just the first failure schedule a
 * new Setup, which destroys and rebuilds the views.
 */
namespace Riddlebox;

/// <summary>The main bottom provider: it has a view for each place, and its showings count towards the conversion value.</summary>
public sealed class RectangleManager() : RectangleProvider<RectangleManager>(
    new(ids => ids.ADMOB_RECTANGLE, AdPosition.Bottom, "", RetrySeconds: 180, HasTestUnit: true) { Views = (int)RectanglePosition.Count })
{
    /// <summary>A retry is pending. The views fail together, and one retry rebuilds them all.</summary>
    private bool isLoading;

    // The values are list indexes and Count, now 3, is the number of views built, so Count must
    // stay last.
    public enum RectanglePosition { AfterResult, BeforeResult, QandA, Count }

    public override void Setup()
    {
        // Cleared before the new views start loading, so that a failure among them can schedule
        // the next retry.
        isLoading = false;
        base.Setup();
    }

    public override void ShowRectangle() => ShowRectangle(RectanglePosition.BeforeResult);

    public void ShowRectangle(RectanglePosition position)
    {
        // The flag is shared: one loaded view opens the way for every position.
        if (!isLoaded)
            return;

        Show(ViewAt(position));
        QZCVController.I.IncrementValueCount(QZCVDefine.kValueType.DispayRectangle);
    }

    public override void HideRectangle() => HideRectangleAll();

    // Only hides; the next ad is requested by HideRectangleAll or ReloadRectangle.
    public void HideRectangle(RectanglePosition position) => Hide(ViewAt(position));

    public void HideRectangleAll()
    {
        // Bounded by the list, so before Setup there is nothing to hide or reload.
        for (var position = RectanglePosition.AfterResult; (int)position < rectangleViewList.Count; position++)
        {
            HideRectangle(position);
            ReloadRectangleAll(position);
        }
    }

    public void ReloadRectangleAll(RectanglePosition position)
    {
        Log.Info("### Admob HideRectangle = RectangleManager == Reload Rectangle ALL");
        ReloadRectangle(position);
    }

    public void ReloadRectangle(RectanglePosition position) => ViewAt(position)?.Load();

    protected override void OnLoaded()
    {
        isLoading = false;
        base.OnLoaded();
    }

    // If all three views fail, the first failure schedules Setup in 180 seconds and the other two
    // return early. Showing stays blocked until some view loads.
    protected override void Retry()
    {
        isLoaded = false;
        if (isLoading)
            return;

        isLoading = true;
        base.Retry();
    }

    // Gives null for a position without a view, such as any position before Setup; callers pass
    // over it.
    private IRectangleView? ViewAt(RectanglePosition position) => rectangleViewList.ElementAtOrDefault((int)position);
}
