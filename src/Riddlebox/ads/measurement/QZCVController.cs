/*
 * Holds the ad counts in memory beside the stored ones and derives the conversion value from them.
 * Events of the mediation service lead to IncrementValueCount, which passes a value on only when
 * the formula's result has changed.
 */
using static Riddlebox.QZCVDefine;

namespace Riddlebox;

/// <summary>Keeps the conversion value, which grows with the ads that this install has seen.</summary>
public sealed class QZCVController : QZ.Singleton<QZCVController>
{
    /// <summary>
    /// Filled once from the preferences; from then on each increment must go to both the store and
    /// this copy, or the value would differ after a restart.
    /// </summary>
    private QZCVCountData _mCountData = new(
        QZCVCounter.GetValueCount(kValueType.DispayBanner),
        QZCVCounter.GetValueCount(kValueType.DispayRectangle),
        QZCVCounter.GetValueCount(kValueType.DispayInterstitial),
        QZCVCounter.GetValueCount(kValueType.DispayReward),
        QZCVCounter.GetValueCount(kValueType.Purchase));

    public delegate void DelegateWithValue(int value);

    public DelegateWithValue? DelegateOnUpdateValue { get; set; }

    /// <summary>Counts the ads of a mediation service. Only the one that the game uses is known.</summary>
    public void SetupMediation(kMediationType type)
    {
        if (type != kMediationType.Max)
            return;

        var service = Scene.Current.Services.Get<PlatformServices>().Mediation;
        service.Banner.Loaded += () => IncrementValueCount(kValueType.DispayBanner);
        service.RectangleLoaded += () => IncrementValueCount(kValueType.DispayRectangle);
        service.Interstitial.Displayed += () => IncrementValueCount(kValueType.DispayInterstitial);
        service.Video.Displayed += () => IncrementValueCount(kValueType.DispayReward);
    }

    public int GetValue() => QZCVCalculator.Calc(_mCountData);

    /// <summary>
    /// Rounding hides many increments. From zero, one rectangle is worth 3 * 0.1 = 0.3 and rounds
    /// to 0, so nothing is sent; a second makes 0.6, which rounds to 1 and is sent. At the cap of
    /// 63 no more updates follow.
    /// </summary>
    public void IncrementValueCount(kValueType type)
    {
        var before = GetValue();
        QZCVCounter.IncrementValueCount(type);
        _mCountData.Increment(type);
        var after = GetValue();
        if (after == before)
            return;

        QZTenjin.I.UpdateConversionValue(after);
        DelegateOnUpdateValue?.Invoke(after);
    }
}
