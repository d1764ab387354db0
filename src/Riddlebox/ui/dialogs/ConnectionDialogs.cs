namespace Riddlebox;

/// <summary>Says that something couldn't be reached; closing it tries again.</summary>
public abstract class ConnectionDialog(Action<GameManager> retry) : DialogBase
{
    public override bool OutlastsScreen => true;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", () =>
        {
            Close();
            retry(Game);
        });
    }
}

/// <summary>There is no network.</summary>
public sealed class NetworkDialog() : ConnectionDialog(game => game.CheckNetwork());

/// <summary>The document hasn't come.</summary>
public sealed class OffLineDialog() : ConnectionDialog(game => game.GetRemoteData());
