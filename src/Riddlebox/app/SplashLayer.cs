namespace Riddlebox;

/// <summary>The first screen: it stays until the game has loaded, and two seconds more.</summary>
public sealed class SplashLayer : LayerBase, IUpdatable
{
    private const float HoldSeconds = 2;

    [Setting] private string _sendLayerName = "PlayLayer";

    private bool _isloaded;

    public void Update()
    {
        if (_isloaded || !Game.LoadDone)
            return;

        _isloaded = true;
        After(HoldSeconds, ChangeTopLayer);
    }

    public void ChangeTopLayer() => Layers.ChangeLayer(_sendLayerName, dispLayer: true);
}
