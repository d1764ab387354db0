namespace Riddlebox.Platform;

/// <summary>What is asked of the express-banner service.</summary>
public sealed record ExpressSlot(string CodeId, Vector2 ViewSize, Vector2 ImageSize, int AdCount, bool IsHorizontal);

/// <summary>What happens to an express banner on the screen.</summary>
public enum ExpressEvent { Show, Clicked, Close, ViewRenderSucc, ViewRenderError }

/// <summary>How the service's question "why don't you like this ad?" ended.</summary>
public enum Dislike { Selected, Cancel, Refuse }

/// <summary>The express-banner service.</summary>
public interface IExpressAds
{
    /// <param name="failed">Gets the service's message.</param>
    void Load(ExpressSlot slot, Action<IReadOnlyList<IExpressBanner>> loaded, Action<string> failed);
}

/// <summary>A loaded express banner. Once shown, it leaves the screen only by being destroyed.</summary>
public interface IExpressBanner
{
    /// <param name="disliked">Gets the reason too, when one was selected.</param>
    void Show(TimeSpan slideInterval, Action<ExpressEvent> interacted, Action<Dislike, string?> disliked);

    void Destroy();
}
