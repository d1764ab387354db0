/*
 * Checks how JsonUtility_QZ reads one entry of a decoded map as a requested type, and what it logs
 * when it can't. Both tests start a game first, because the messages are read from its log and
 * warnings.
 */
namespace Riddlebox.Tests.Ads;

public class JsonUtilityTests
{
    /// <summary>
    /// The requested type decides: null suits int? but fails for int, a quoted 7 isn't parsed as a
    /// number, and 5000000000 is above int's limit of 2147483647. A failure returns false, gives 0
    /// and leaves one warning.
    /// </summary>
    [Theory]
    [InlineData("7", typeof(int), 7, null)]
    [InlineData("7", typeof(float?), 7f, null)]
    [InlineData("\"a\"", typeof(string), "a", null)]
    [InlineData("null", typeof(int?), null, null)]
    [InlineData("null", typeof(int), 0, "value is null. needType=System.Int32 key=[v]")]
    [InlineData("\"7\"", typeof(int), 0, "not match type. needType=System.Int32 valueType=System.String key=[v]")]
    [InlineData("5000000000", typeof(int), 0, "fail type=System.Int32 key=[v] e=")]
    public void A_value_is_converted_or_else_reported_and_zero(string json, Type type, object? expected, string? warning)
    {
        using var game = AdGames.Start();

        Assert.Equal(warning is null, JsonUtility_QZ.GetData(type, JsonUtility_QZ.DecodeMap($"{{\"v\":{json}}}")!, "v", out var value));
        Assert.Equal(expected, value);
        Assert.Equal(warning is null ? 0 : 1, game.Warnings.Count);
        Assert.All(game.Warnings, line => Assert.StartsWith("JsonUtility#GetData " + warning, line));
    }

    [Fact]
    public void A_missing_key_dumps_the_whole_map()
    {
        using var game = AdGames.Start();
        // The log is compared as a whole below, so the lines from the game's start have to go
        // first.
        game.Log.Clear();

        Assert.False(JsonUtility_QZ.GetData<string>(JsonUtility_QZ.DecodeMap("""{"a":[true,null]}""")!, "b", out _));
        Assert.Equal(
            [
                "JsonUtility#GetData not found key=[b]",
                "JsonUtility#GetData fail type=System.String  key=[b]",
                "===== START =========================",
                $"  key[a] = [{typeof(List<object>)}] List`1",
                "    ----- start -------------------------",
                "      0 = [True] Boolean",
                "      1 = [] null",
                "    ----- end -------------------------",
                "====== END ========================",
            ],
            game.Log);
    }
}
