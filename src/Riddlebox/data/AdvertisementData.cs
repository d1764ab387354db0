namespace Riddlebox;

/// <summary>The ad and measurement identifiers of a build. This platform uses <see cref="ANDROID"/>.</summary>
public sealed class AdvertisementData
{
    public Advertisement IOS { get; set => field = value ?? new(); } = new();
    public Advertisement ANDROID { get; set => field = value ?? new(); } = new();

    public static AdvertisementData Load() => Assets.Load("AdvertisementData.json", GameJson.Default.AdvertisementData);

    /// <summary>The identifiers of one platform.</summary>
    public sealed class Advertisement
    {
        // The ad-mediation service.
        public string? MAX_REWARD { get; set; }
        public string? MAX_INTERSTIAL { get; set; }
        public string? MAX_BANNER { get; set; }

        // The two banner-ad services.
        public string? ADMOB_APPID { get; set; }
        public string? ADMOB_RECTANGLE { get; set; }
        public string? ADMOB_RECTANGLE_2 { get; set; }
        public string? ADMOB_RECTANGLE_3 { get; set; }
        public string? ADMOB_RECTANGLE_4 { get; set; }
        public string? ADMOB_RECTANGLE_5 { get; set; }
        public string? ADGENE_RECTANGLE { get; set; }

        // The registration with the house-ad server.
        public string? HOUSE { get; set; }

        // The game-analytics service.
        public string? GA_GAME_KEY { get; set; }
        public string? GA_SECRET_KEY { get; set; }
    }
}
