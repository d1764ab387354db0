/*
 * Gathers what is wrong with the screen in front and fails with the whole list, so one run shows
 * each problem found. It looks at a single moment, so callers must first wait until movement has
 * ended.
 */
namespace Riddlebox.Tests.Proof;

/// <summary>What must hold for every screen and dialog that has come to rest.</summary>
internal static class ScreenAudit
{
    private const float SmallestText = 22;
    private const float SmallestTarget = 84;

    public static void CheckAtRest(Game game)
    {
        var problems = Problems(game).ToList();
        var place = $"{game.Screen} (dialog: {game.Dialog}) at {game.State.SelectionName}";
        Assert.True(problems.Count == 0, $"On {place}:\n{string.Join('\n', problems)}");
    }

    private static IEnumerable<string> Problems(Game game)
    {
        var ui = game.Get<UIManager>();
        // Only the frontmost thing is audited: an overlay before a dialog, a dialog before the
        // screen. What lies behind is skipped.
        var front = game.Overlay ?? ui.TopDialog?.Node ?? game.Layer.Node;
        if (ui.OverFade is { Enabled: true, Alpha: > 0 } && !ui.IsDialogOpen)
            yield return "the screen is dimmed without a dialog";

        foreach (var label in front.All<Label>().Where(label => label.IsRunning && label.FittedFontSize < SmallestText))
            yield return $"{label.Node} shrinks to {label.FittedFontSize:0.#}";

        // The rectangles of the visible inline ads are taken once and compared with each button
        // below.
        var ads = game.Scene.Root.Child("Desktop/Ads").All<InlinePlaceholder>().Where(ad => ad.IsVisible)
            .Select(ad => ad.Node.Child("view").ScreenRect).ToList();
        foreach (var button in front.All<CustomClickEvent>().Where(button => button.IsRunning))
        {
            if (!button.IsBound)
                yield return $"{button.Node} does nothing";
            // The shorter side decides, so a button of 300 by 80 is faulted.
            if (Math.Min(button.Node.Size.X, button.Node.Size.Y) < SmallestTarget)
                yield return $"{button.Node} is only {button.Node.Size}";
            // Buttons inside a scroll view are exempt, and so is every button while a trap is
            // present.
            if (game.Trap is null && button.Node.GetAbove<ScrollView>() is null && ads.Exists(button.Node.ScreenRect.Overlaps))
                yield return $"an ad lies over {button.Node}";
        }

        // A button that no code has bound has no click component at all.
        foreach (var node in front.Subtree().Where(node => node.IsLive && node.Name.StartsWith("btn_", StringComparison.Ordinal)))
        {
            if (node.Get<CustomClickEvent>() is null && node.Get<Button>() is null)
                yield return $"{node} does nothing";
        }
    }
}
