/*
 * Checks which text and link reach the share sheet from each screen, what happens when the sheet
 * won't open, and which notifications a pause leaves behind. Texts are compared with literals or
 * with the settings that the build loads, because a scene's own settings are laid over the common
 * ones. Sharing is delayed by a second, so a test has to let game time pass before it reads the
 * sheet. ShareOf does that and closes the sheet again, which lets one test share several times.
 */
using System.Text.Json;
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

/// <summary>The share sheet and the come-back notifications.</summary>
public class ShareTests
{
    /// <summary>
    /// An empty text is a text and stays empty; only null is replaced by the default.
    /// </summary>
    [Theory]
    [InlineData("解けた！", "解けた！")]
    [InlineData("", "")]
    [InlineData(null, "あなたのレビューで事件は早期解決する https://example.com/r")]
    public void The_sheet_opens_after_a_second_and_only_a_missing_text_takes_the_default(string? message, string text)
    {
        using var game = AtTitle();

        game.Get<ShareManager>().Share(message);
        // At 0.9 seconds the sheet must still be closed; the 0.1 below completes the second.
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
        // Swaps just the sheet and keeps the other platform services; it has to be in place before
        // Share is called.
        game.Scene.Services.Set(platform with { ShareSheet = sheet });

        game.Get<ShareManager>().Share("text");
        game.Wait(1);

        // Two tries with the link and a third without it, all within the second that was waited.
        Assert.Equal(["https://example.com/live", "https://example.com/live", null], sheet.Links);
    }

    /// <summary>
    /// Question numbers are counted from one: every screen below is reached at section 1, which is
    /// the 2 in this text.
    /// </summary>
    private const string Alibi2 = "「雨の日のアリバイ」\n第2問、きみに解けるかな？\n#なぞの小箱";
    private const string Alibi3 = "「雨の日のアリバイ」\n第3問、きみに解けるかな？\n#なぞの小箱";
    private const string Crown = "「王冠どろぼう」\n真相まで、追いかけられるかな？\n#なぞの小箱";
    private const string Detective = "「探偵タイプ診断」\n水晶玉に、あなたの心をうつそう\n#なぞの小箱";
    /// <summary>
    /// Shared where no text is given, as on the diagnosis result, whose own button doesn't use the
    /// text of its stage.
    /// </summary>
    private const string Default = "あなたのレビューで事件は早期解決する https://example.com/r";

    /// <param name="button">What the screen's own share button shares; null where it has none.</param>
    /// <param name="settings">What the settings share over it: past an explanation, the selection has moved on.</param>
    [Theory]
    [InlineData("standard", "PlayLayer", null, Alibi2)]
    [InlineData("standard", "RetryLayer", Alibi2, Alibi2)]
    [InlineData("standard", "NextLayer", Alibi2, Alibi3)]
    [InlineData("standard-chain", "ResultLayer", Crown, Crown)]
    [InlineData("shindan", "ShindanPlayLayer", Detective, Detective)]
    [InlineData("shindan", "ShindanResultLayer", Default, Detective)]
    public void A_screens_share_button_and_the_settings_over_it_share_the_builds_text(string scene, string screen, string? button, string settings)
    {
        using var game = new Game(new GameSetup(scene)).Loaded().SkipTo(screen, stage: 0, section: 1);
        if (game.Layer is PlayScreen)
            game.BeginQuestion();
        // A button that is missing or can't be tapped gives null, which is what the play screen
        // expects. The screen's button goes first, and its sheet is closed before the settings are
        // opened over the same screen.
        var shared = game.Find("btn_share") is { } share && game.CanTap(share) ? ShareOf(game.Tap(share)) : null;

        var fromSettings = ShareOf(game.Open("ConfigDialog").Tap("btn_share"));

        Assert.Equal((button, settings), (shared, fromSettings));
    }

    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void Each_builds_text_names_every_stage_and_fits_the_sheet_without_breaking_a_line(string scene)
    {
        using var game = new Game(new GameSetup(scene)).Loaded();
        // Unwrapped, a text keeps its full size only if each of its lines fits the sheet's width.
        var message = game.Find("Desktop/ShareSheet/message")!.Get<Label>()!;
        message.Wrap = false;

        foreach (var (stage, index) in game.State.Stages.Select((stage, index) => (stage, index)))
        {
            game.Get<ShareManager>().Share(ShareManager.TextFor(index, 0));
            var text = ShareOf(game);

            // A diagnosis has no stage name, so its own name is looked for instead.
            Assert.Contains($"「{stage.StageName ?? stage.ShindanName}」", text);
            // A brace left in the text would be a placeholder that nothing was filled in for.
            Assert.DoesNotContain("{", text);
            // The fitted size falls below the set one as soon as a line is too wide, so equal
            // sizes mean that the text fits.
            Assert.Equal(message.FontSize, message.FittedFontSize);
        }
    }

    [Theory]
    [InlineData("standard", "ふくろう探偵")]
    [InlineData("tool", "なんでも屋")]
    [InlineData("shindan", "水晶玉")]
    public void A_scenes_own_settings_change_only_what_they_name(string scene, string comeBack)
    {
        using var game = new Game(new GameSetup(scene)).Loaded();
        // The settings are loaded once the scene is running, so they include what that scene
        // changes; the common file is read straight from disk to compare.
        var (settings, common) = (EditorSettingData.Load(), JsonDocument.Parse(File.ReadAllText(CommonSettings)).RootElement);

        Assert.Contains(comeBack, settings.PUSH_TEXT_168H);
        Assert.Equal(common.GetProperty("PRIVACY_POLICY").GetString(), settings.PRIVACY_POLICY);
        // The privacy policy is the common one in each of the three scenes, while the share text
        // is replaced in all but the standard one.
        Assert.Equal(scene != "standard", settings.SHARE_TEXT != common.GetProperty("SHARE_TEXT").GetString());
    }

    [Fact]
    public void A_pause_schedules_two_notifications_and_a_resume_cancels_them()
    {
        using var game = AtTitle();
        var settings = EditorSettingData.Load();

        game.Scene.SetPaused(true);
        // 259200 seconds are 72 hours, although the setting's name says 48; 604800 seconds are 168
        // hours.
        Assert.Equal(
            [$"259200 s: Come Back!! {settings.PUSH_TEXT_48H}", $"604800 s: Come Back!! {settings.PUSH_TEXT_168H}"],
            game.Logged("notification in "));
        Assert.Equal(["ready"], game.Logged("notifications: "));

        game.Scene.SetPaused(false);
        // The log keeps earlier entries, so the ready from the pause stands before the cancelled.
        Assert.Equal(["ready", "cancelled"], game.Logged("notifications: "));
    }

    private static string CommonSettings => Path.Combine(GameSetup.Artifacts, "content", "common", "EditorSettingData.json");

    /// <returns>The text of the sheet that opens, which it then closes.</returns>
    private static string? ShareOf(Game game)
    {
        // The wait covers the delay before a sheet opens, so this must directly follow the call or
        // tap that shares.
        var text = game.Wait(1).Text("Desktop/ShareSheet/message");
        game.Tap("Desktop/ShareSheet/close");
        return text;
    }

    /// <summary>
    /// Refuses each try and notes its link, so that the list shows how many tries there were and in
    /// which order.
    /// </summary>
    private sealed class FailingSheet : IShareSheet
    {
        public List<string?> Links { get; } = [];

        /// <summary>
        /// Never reports an open sheet, in keeping with TryOpen, which always fails.
        /// </summary>
        public bool IsOpen => false;

        public bool TryOpen(string text, string? link)
        {
            Links.Add(link);
            return false;
        }
    }
}
