namespace Riddlebox;

/// <summary>The button that turns music and effects on and off together, on the title screen and in the settings.</summary>
public sealed class SoundSwitch(Image icon, string? onSprite, string? offSprite)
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

    public void Refresh() => icon.Sprite = GameManager.Instance.IsBGM ? onSprite : offSprite;
}
