using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

/// <summary>The share sheet and the come-back notifications.</summary>
public class ShareTests
{
    [Theory]
    [InlineData("解けた！", "解けた！")]
    [InlineData("", "")]
    [InlineData(null, "あなたのレビューで事件は早期解決する https://example.com/r")]
    public void The_sheet_opens_after_a_second_and_only_a_missing_text_takes_the_default(string? message, string text)
    {
        using var game = AtTitle();

        game.Get<ShareManager>().Share(message);
        Assert.False(game.Wait(0.9).Shows("Desktop/ShareSheet"));

        Assert.Equal(text, game.Wait(0.1).Text("Desktop/ShareSheet/message"));
        Assert.Equal("https://example.com/live", game.Text("Desktop/ShareSheet/link"));
        Assert.False(game.Tap("Desktop/ShareSheet/close").Shows("Desktop/ShareSheet"));
    }

    [Fact]
    public void A_sheet_that_fails_twice_is_opened_without_the_link()
    {
        using var game = AtTitle();
        var (platform, sheet) = (game.Scene.Services.Get<PlatformServices>(), new FailingSheet());
        game.Scene.Services.Set(platform with { ShareSheet = sheet });

        game.Get<ShareManager>().Share("text");
        game.Wait(1);

        Assert.Equal(["https://example.com/live", "https://example.com/live", null], sheet.Links);
    }

    [Fact]
    public void A_pause_schedules_two_notifications_and_a_resume_cancels_them()
    {
        using var game = AtTitle();
        var settings = EditorSettingData.Load();

        game.Scene.SetPaused(true);
        Assert.Equal(
            [$"259200 s: Come Back!! {settings.PUSH_TEXT_48H}", $"604800 s: Come Back!! {settings.PUSH_TEXT_168H}"],
            game.Logged("notification in "));
        Assert.Equal(["ready"], game.Logged("notifications: "));

        game.Scene.SetPaused(false);
        Assert.Equal(["ready", "cancelled"], game.Logged("notifications: "));
    }

    private sealed class FailingSheet : IShareSheet
    {
        public List<string?> Links { get; } = [];

        public bool IsOpen => false;

        public bool TryOpen(string text, string? link)
        {
            Links.Add(link);
            return false;
        }
    }
}
