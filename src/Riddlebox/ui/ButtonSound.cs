namespace Riddlebox;

/// <summary>Plays a sound when the standard button on its node is clicked.</summary>
public sealed class ButtonSound : GameComponent
{
    [Setting] private string soundId = Sounds.Click;

    protected override void Awake() => Node.Get<Button>()?.OnClick += () => Sound.Play(soundId);
}
