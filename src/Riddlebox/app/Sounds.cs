/*
 * Holds ids for SoundManager.Play, which compares them exactly, case included, with node names and
 * logs an error when none matches.
 */
namespace Riddlebox;

/// <summary>The sound ids that the code plays.</summary>
public static class Sounds
{
    public const string Click = "btn_click";
    public const string Music = "bgk_music";
    public const string Clear = "stage_clear";
    public const string Failure = "stage_failure";
    public const string SceneSwitch = "scene_switch";
    public const string Tap = "play_tap";
    public const string Cancel = "cancel";
    public const string DebugUnlock = "btn_ckick";
}
