using static Riddlebox.QZCVDefine;

namespace Riddlebox;

/// <summary>The names that the conversion value goes by.</summary>
public static class QZCVDefine
{
    /// <summary>Stored keys are made of these names, so their spelling must stay.</summary>
    public enum kValueType { DispayBanner, DispayRectangle, DispayInterstitial, DispayReward, Purchase }

    public enum kMediationType { None, AdMob, Max, IronSource }
}

/// <summary>How much of each kind this install has seen.</summary>
public record struct QZCVCountData(int DispayBanner, int DispayRectangle, int DispayInterstitial, int DispayReward, int Purchase)
{
    public void Increment(kValueType type) => this = type switch
    {
        kValueType.DispayBanner => this with { DispayBanner = DispayBanner + 1 },
        kValueType.DispayRectangle => this with { DispayRectangle = DispayRectangle + 1 },
        kValueType.DispayInterstitial => this with { DispayInterstitial = DispayInterstitial + 1 },
        kValueType.DispayReward => this with { DispayReward = DispayReward + 1 },
        kValueType.Purchase => this with { Purchase = Purchase + 1 },
        _ => this,
    };
}

/// <summary>The counts as the preferences keep them.</summary>
public static class QZCVCounter
{
    public static int GetValueCount(kValueType type) => Scene.Current.Preferences.GetInt(GetValueCountPrefsKey(type));

    public static void IncrementValueCount(kValueType type) =>
        Scene.Current.Preferences.SetInt(GetValueCountPrefsKey(type), GetValueCount(type) + 1);

    public static string GetValueCountPrefsKey(kValueType type) => $"qzcoreqzcvcalculator{type.ToString().ToLowerInvariant()}count";
}

/// <summary>The conversion value's formula.</summary>
public static class QZCVCalculator
{
    private const int Highest = 63;

    /// <summary>Campaigns are tuned to where this steps, so it stays in single precision and in this order.</summary>
    public static int Calc(QZCVCountData countData)
    {
        var (banners, rectangles, interstitials, videos, purchases) = countData;
        var worth = 0.3f * banners + 3f * rectangles + 20f * interstitials + 40f * videos + 1000f * purchases;
        return (int)Math.Min(MathF.Round(worth * 0.1f, MidpointRounding.ToEven), Highest);
    }
}

/// <summary>The in-house kit's debug log, which is off in every build.</summary>
public static class QZDebug
{
    public static bool IsDebug => false;

    public static void Log(string message) { }

    public static void LogWarning(string message) { }

    public static void LogError(string message) { }
}
