namespace Riddlebox;

/// <summary>The button that turns music and effects on and off together, on the title screen and in the settings.</summary>
/// <param name="button">Has the image "icon", and may have the children "on" and "off" to show its state.</param>
public sealed class SoundSwitch(Node button, string? onSprite, string? offSprite)
{
    public void Apply(bool on)
    {
        var sound = SoundManager.Instance;
        sound.SetSoundTypeOnOff(SoundManager.SoundType.Music, on);
        sound.SetSoundTypeOnOff(SoundManager.SoundType.SoundEffect, on);
        GameManager.Instance.IsBGM = on;
        Refresh();
        if (on)
            sound.Play(Sounds.Music);
    }

    /// <summary>Turns the switch, and stores it.</summary>
    public void Flip()
    {
        Apply(!GameManager.Instance.IsBGM);
        GameManager.SetSoundSetting();
    }

    public void Refresh()
    {
        var on = GameManager.Instance.IsBGM;
        button.SetSprite("icon", on ? onSprite : offSprite);
        button.Show("on", on);
        button.Show("off", !on);
    }
}
