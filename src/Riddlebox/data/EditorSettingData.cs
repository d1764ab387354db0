namespace Riddlebox;

/// <summary>The texts and links of a build.</summary>
public sealed class EditorSettingData
{
    public string? TARGET_DIRECTORY_NAME { get; set; }
    public int TARGET_DIRECTORY_NUMBER { get; set; }
    public string? APP_VERSION { get; set; }
    public string? PRIVACY_POLICY { get; set; }
    public string? REMOTE_URL { get; set; }

    // {0} is the stage's name and {1} the section's number.
    public string? SHARE_TEXT { get; set; }
    public string? REVIEW_DEFAULT_TEXT { get; set; }
    public string? REVIEW_HINT_TEXT { get; set; }
    public string? PUSH_TEXT_48H { get; set; }
    public string? PUSH_TEXT_168H { get; set; }
    public string? RECRUIT_URL { get; set; }

    // The link inside the share text that is used when a screen gives none.
    public string? SHARE_SHORT_LINK { get; set; }

    public static EditorSettingData Load() => Assets.Load("EditorSettingData.json", GameJson.Default.EditorSettingData);
}
