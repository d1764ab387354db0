/*
 * Wires the settings' buttons once in Create and brings the sound icon and share text up to date
 * in Initialize, which UIManager runs at each showing.
 */
namespace Riddlebox;

/// <summary>The settings: sound, review, share and links.</summary>
public sealed class ConfigDialog : DialogBase
{
    [Setting] private string? _bgmOn;
    [Setting] private string? _bgmOff;

    private SoundSwitch _sound = null!;
    private string _shareText = "";

    /// <summary>
    /// DropScreenDialogs passes over such a dialog, so it stays up across a screen switch.
    /// </summary>
    public override bool OutlastsScreen => true;

    public override void Create()
    {
        base.Create();
        _sound = new SoundSwitch(Node.Child("btn_music"), _bgmOn, _bgmOff);
        SetLoggedClick("btn_music", "音楽切り替え処理", _sound.Flip);
        SetLoggedClick("btn_review", "レビューボタンが押された時の処理.", () => Platform.OpenLink(Remote.GetStatus().ShareLink));
        SetLoggedClick("btn_share", "シェアボタンが押された時の処理.", () => ShareManager.Instance.Share(_shareText));
        SetLoggedClick("btn_recruit", "Recruitが押された時の処理.", () => Platform.OpenLink(EditorSettingData.Load().RECRUIT_URL));
        SetPointerClick("btn_PP", () => Platform.OpenLink(EditorSettingData.Load().PRIVACY_POLICY));
        SetPointerClick("btn_close", CloseAndPlay);
    }

    public override void Initialize()
    {
        base.Initialize();
        // The title screen has a switch for the same setting, so the icon may be out of date by
        // now.
        _sound.Refresh();
        _shareText = ShareManager.TextFor(Game.SelectStageNumber, Game.CurrentSection);
    }
}
