/*
 * Holds plain settable values without any logic: a text stays null until it is set, and each of
 * the two platform entries starts as a record of defaults.
 */
namespace Riddlebox;

/// <summary>Describes a build for the stores. The game doesn't read it.</summary>
public sealed class PlayerSettingsData
{
    public string? APPLICATION_NAME { get; set; }
    public string? COMPANY_NAME { get; set; }
    public string? VERSION { get; set; }
    public string? SIGNIN_TEAM_ID { get; set; }
    public string? PRIVACY_POLICY { get; set; }
    public string? REMOTE_URL { get; set; }
    public string? SHARE_TEXT { get; set; }
    public string? REVIEW_DEFAULT_TEXT { get; set; }
    public string? REVIEW_HINT_TEXT { get; set; }
    public string? PUSH_TEXT_48H { get; set; }
    public string? PUSH_TEXT_168H { get; set; }
    public string? QZ_RECRUIT_URL { get; set; }
    public PlatformData IOS { get; set; } = new();
    public PlatformData ANDROID { get; set; } = new();

    /// <summary>
    /// Its values are fixed once made, so changing one means assigning a new record; `new()` gives
    /// a null BUNDLE_ID and BUILD 0.
    /// </summary>
    public sealed record PlatformData(string? BUNDLE_ID = null, int BUILD = 0);
}
