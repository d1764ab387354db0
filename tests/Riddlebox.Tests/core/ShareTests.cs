using System.Text.Json;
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

    [Theory]
    [InlineData("standard", "PlayLayer", "「雨の日のアリバイ」\n第2問に挑戦中！ 解けるかな？\n#なぞの小箱")]
    [InlineData("standard", "RetryLayer", "「雨の日のアリバイ」\n第2問に挑戦中！ 解けるかな？\n#なぞの小箱")]
    [InlineData("standard", "NextLayer", "「雨の日のアリバイ」\n第2問が解けた！ きみも挑戦してみて\n#なぞの小箱")]
    [InlineData("standard-chain", "ResultLayer", "「王冠どろぼう」\n事件の真相にたどり着いた！\nきみも挑戦してみて\n#なぞの小箱")]
    [InlineData("shindan", "ShindanPlayLayer", "「探偵タイプ診断」に挑戦中！\nあなたはどの結果になるかな？\n#なぞの小箱")]
    [InlineData("shindan", "ShindanResultLayer", "「探偵タイプ診断」の結果が出た！\nあなたはどの結果になるかな？\n#なぞの小箱")]
    public void The_settings_share_what_the_screen_beneath_shows_as_its_own_button_does(string scene, string screen, string text)
    {
        using var game = new Game(new GameSetup(scene)).Loaded().SkipTo(screen, stage: 0, section: 1);
        if (game.Layer is PlayScreen)
            game.BeginQuestion();
        var shared = game.Find("btn_share") is { } button && game.CanTap(button) ? ShareOf(game.Tap(button)) : text;

        var fromSettings = ShareOf(game.Open("ConfigDialog").Tap("btn_share"));

        Assert.Equal((text, text), (shared, fromSettings));
    }

    [Theory]
    [InlineData("standard", "ふくろう探偵")]
    [InlineData("tool", "なんでも屋")]
    [InlineData("shindan", "水晶玉")]
    public void A_scenes_own_settings_change_only_what_they_name(string scene, string comeBack)
    {
        using var game = new Game(new GameSetup(scene)).Loaded();
        var (settings, common) = (EditorSettingData.Load(), JsonDocument.Parse(File.ReadAllText(CommonSettings)).RootElement);

        Assert.Contains(comeBack, settings.PUSH_TEXT_168H);
        Assert.Equal(common.GetProperty("PRIVACY_POLICY").GetString(), settings.PRIVACY_POLICY);
        Assert.Equal(scene == "shindan", settings.SHARE_TEXT != common.GetProperty("SHARE_TEXT").GetString());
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

    private static string CommonSettings => Path.Combine(GameSetup.Artifacts, "content", "common", "EditorSettingData.json");

    /// <returns>The text of the sheet that opens, which it then closes.</returns>
    private static string? ShareOf(Game game)
    {
        var text = game.Wait(1).Text("Desktop/ShareSheet/message");
        game.Tap("Desktop/ShareSheet/close");
        return text;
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
