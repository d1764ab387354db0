/*
 * Checks the music and the effects through the voices that the game's audio holds, from switching
 * sound off and on to pauses, videos and overlapping effects. The music must be one looping voice
 * at a time, so tests ask for a single audible one, and after an interruption for the very same
 * object. Time is moved on with Wait where a voice could wrongly be cleaned up or a sound could
 * still start.
 */
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class SoundTests
{
    [Fact]
    public void However_the_sound_is_switched_on_there_is_one_looping_copy_of_the_music()
    {
        using var game = AtTitle();
        Assert.True(Assert.Single(game.Audio.AudibleMusic).Loop);

        Assert.Empty(game.Tap("btn_music").Audio.AudibleMusic);
        Assert.Equal("image/icon/music_off", game.Open("ConfigDialog").Sprite("btn_music/icon"));
        Assert.Equal((false, true), (game.Shows("btn_music/on"), game.Shows("btn_music/off")));

        // Switched off on the title screen, the music is switched on again with the settings open,
        // and this second way must not start another copy.
        Assert.True(Assert.Single(game.Tap("btn_music").Audio.AudibleMusic).Loop);
        Assert.Equal("image/icon/music", game.Sprite("btn_music/icon"));
    }

    [Fact]
    public void Switched_off_the_game_is_silent_from_the_first_moment_of_the_next_launch()
    {
        using var before = AtTitle().Tap("btn_music");

        using var game = before.Restart().WaitFor("TopLayer");
        Assert.Equal("image/icon/music_off", game.Sprite("btn_music/icon"));

        // Looks at all voices, not just the music, so the tap must not start an effect either.
        Assert.Empty(game.Tap("btn_list").Audio.Voices);
    }

    [Fact]
    public void Paused_music_is_neither_swept_away_nor_doubled()
    {
        using var game = AtTitle();
        var (sound, music) = (game.Get<SoundManager>(), game.Audio.AudibleMusic.Single());

        sound.Pause(Sounds.Music);
        // Playing while paused must neither start a second copy nor end the pause.
        sound.Play(Sounds.Music);
        // Five seconds give the clean-up of finished voices time to mistake the paused one for
        // ended.
        Assert.Empty(game.Wait(5).Audio.AudibleMusic);
        sound.UnPause(Sounds.Music);

        Assert.Same(music, Assert.Single(game.Audio.AudibleMusic));
    }

    [Fact]
    public void The_music_goes_on_after_a_video()
    {
        using var game = AtTitle().Wait(2);
        var music = game.Audio.AudibleMusic.Single();

        game.Get<MaxAdManager>().ShowRewardedAd();
        Assert.Empty(game.Wait(2).Audio.AudibleMusic);

        // The same voice goes on; music that was started anew would be another object.
        Assert.Same(music, Assert.Single(game.WatchVideo().Audio.AudibleMusic));
    }

    [Fact]
    public void Effects_overlap_and_stop_together_and_an_unknown_id_is_an_error()
    {
        using var game = AtTitle(Usual with { AllowErrors = true });
        var sound = game.Get<SoundManager>();

        sound.Play(Sounds.Tap);
        sound.Play(Sounds.Tap);
        sound.Play("bang");
        // Three are the music and two overlapping taps: the unknown id adds no voice, only the
        // error checked below.
        Assert.Equal(3, game.Audio.Voices.Count(voice => !voice.HasEnded));
        // One call ends both taps and leaves the music, which has another id.
        sound.Stop(Sounds.Tap);

        Assert.Equal("sound/bgk_music", game.Audio.Voices.Single(voice => !voice.HasEnded).Clip);
        Assert.Equal(["[SoundManager] There is no Sound Info with the given id: bang"], game.Errors);
    }

    /// <summary>
    /// Each row names a button or list that opens or changes something without a click sound.
    /// </summary>
    [Theory]
    [InlineData("etoki", "EtokiStageSelectLayer", "btn_help")]
    [InlineData("standard", "ListLayer", "btn_setting")]
    [InlineData("standard-compare", "StageSelectPageLayer", "btn_next_page")]
    [InlineData("standard", "StageSelectLayer", "btn_notebook")]
    [InlineData("standard", "TopLayer", "btn_opening")]
    [InlineData("standard", "ListLayer", "CaseList")]
    [InlineData("standard", "ListLayer", "SiteList")]
    public void Buttons_whose_handlers_play_no_sound_play_no_click(string scene, string screen, string button)
    {
        using var game = Game.Start(scene, Documents.Of(1, 1, 1, 1, 1)).SkipTo(screen);

        game.Tap(button).Wait(1);

        // Counts every click since the game was started, so the way to the screen must have been
        // silent too.
        Assert.Equal(0, game.Audio.TimesPlayed(Sounds.Click));
    }
}
