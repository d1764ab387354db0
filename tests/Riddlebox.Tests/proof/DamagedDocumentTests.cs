/*
 * Plays the game on randomly damaged copies of its scenes' documents and shows that each is either
 * refused with a logged reason or played on without an exception. The seed alone decides a case:
 * its scene, its damage and its moves. Damage parses the bytes, picks nodes through Descendants,
 * lets Strike change them in place and writes the tree back. If the game loads the result, Play
 * drives it with ordinary moves mixed with random ones.
 */
using System.Text;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Riddlebox.Tests.Proof;

public class DamagedDocumentTests(ITestOutputHelper output)
{
    /// <summary>From a scene's "illust/stage", this climbs to a real picture outside the content.</summary>
    private const string Outside = "../../../../../outside.png";

    private static readonly string[] Texts =
    [
        "", "{0}{9}{", "<size=999><color=#zz></size></size>", "\n\n\n", "😀", new('長', 3000), "\0",
        Outside, "/etc/passwd", "..\\..\\x.png",
    ];

    private static readonly long[] Numbers = [0, -1, 1, 2, 7, int.MinValue, int.MaxValue, long.MaxValue];

    /// <summary>Those that a reader is likely to accept come more often, so that most documents are played.</summary>
    private static readonly Blow[] Blows =
        [Blow.Null, Blow.WrongKind, .. Enumerable.Repeat<Blow[]>([Blow.Drop, Blow.Empty, Blow.Garble], 3).SelectMany(blows => blows)];

    private enum Blow { Drop, Null, WrongKind, Empty, Garble }

    [Fact]
    public void A_damaged_document_is_refused_with_its_reason_or_played_without_an_exception()
    {
        var (scenes, count, refused) = (GameSetup.Catalog.Names, Effort.Of(400, 10_000), 0);
        // A real picture must lie where the climbing path leads. Without it, the check in Play
        // that such a path yields no size would pass even if the path were followed.
        var picture = new GameSetup("standard").Content.Locate("image/owl.png")!;
        File.Copy(picture, Path.Combine(GameSetup.Artifacts, "outside.png"), overwrite: true);

        Effort.ForSeeds(count, seed =>
        {
            var (random, setup) = (new Random(seed), new GameSetup(scenes[seed % scenes.Count]) { AllowErrors = true });
            using var game = new Game(setup with { Document = Damage(setup.Content.Read("remote.json")!, random) }).Wait(1.1);
            if (game.State.LoadDone)
            {
                Play(game, random);
                return;
            }

            // Cases run on several threads at once, so a plain increment could lose counts.
            Interlocked.Increment(ref refused);
            Assert.Contains(game.Errors, line => line.StartsWith("the document is refused: ", StringComparison.Ordinal));
        });

        output.WriteLine($"{count} documents: {refused} refused, {count - refused} played");
        // Keeps the test from passing on one outcome alone: of 400 documents, 40 to 300 must be
        // refused.
        Assert.InRange(refused, count / 10, count * 3 / 4);
    }

    private static void Play(Game game, Random random)
    {
        var (monkey, player) = (new Monkey(game, random), new Player(game));
        for (var move = 0; move < 120; move++)
        {
            if (random.Next(4) == 0)
                monkey.Act();
            else
                player.MakeMove();
            game.Wait(0.6);
            foreach (var node in game.LiveNodes())
            {
                // Read only to have the text fitted, so that an exception there fails the seed.
                _ = node.Get<Label>()?.FittedFontSize;
                if (node.Get<Image>() is { Sprite: { } sprite } image && sprite.Contains("..", StringComparison.Ordinal))
                    Assert.Null(image.NativeSize);
            }
        }

        game.Draw();
        using var restarted = game.Restart().Wait(4);
    }

    internal static Document Damage(byte[] whole, Random random)
    {
        // One document in twenty is cut short instead, at a length from 0 up to one byte less than
        // the whole.
        if (random.Next(20) == 0)
            return new Document(whole[..random.Next(whole.Length)]);

        var document = JsonNode.Parse(whole)!;
        // One to three blows fall. The nodes are listed afresh for each, since the last blow may
        // have removed or replaced some, and the blows end early once none are left.
        for (var blows = random.Next(1, 4); blows > 0 && document.Descendants().ToList() is [_, ..] nodes; blows--)
        {
            // The same member is hit all over the document half of the time, so that the player surely meets it.
            var victim = random.Pick(nodes);
            var kin = victim.Parent is JsonObject && random.Next(2) == 0
                ? nodes.FindAll(node => node.Parent is JsonObject && node.GetPropertyName() == victim.GetPropertyName())
                : [victim];
            var blow = random.Pick(Blows);
            kin.ForEach(node => Strike(node, blow, random));
        }

        return new Document(Encoding.UTF8.GetBytes(document.ToJsonString()));
    }

    private static void Strike(JsonNode node, Blow blow, Random random)
    {
        // The first match wins, so Empty and Garble differ only on an array: Empty clears it, and
        // Garble falls through to the refill. Either one clears an object and swaps a text or
        // number for an odd one.
        switch (blow, node)
        {
            case (Blow.Drop, { Parent: JsonObject parent }):
                parent.Remove(node.GetPropertyName());
                break;
            case (Blow.Drop, { Parent: JsonArray parent }):
                parent.Remove(node);
                break;
            case (Blow.Null, _):
                node.ReplaceWith<JsonNode?>(null);
                break;
            case (Blow.WrongKind, _):
                node.ReplaceWith(random.Pick<JsonNode>([true, 1.5, "7", new JsonArray(), new JsonObject()]));
                break;
            case (Blow.Empty, JsonArray list):
                list.Clear();
                break;
            case (_, JsonArray list):
                // The length stays, but items may repeat or go missing: [a, b, c] can become [b,
                // b, a]. Each pick is cloned because a node can have only one parent.
                node.ReplaceWith(new JsonArray([.. list.Select(_ => random.Pick([.. list])?.DeepClone())]));
                break;
            case (_, JsonObject record):
                record.Clear();
                break;
            case (_, JsonValue value) when value.TryGetValue(out string? _):
                node.ReplaceWith(random.Pick(Texts));
                break;
            default:
                node.ReplaceWith(random.Pick(Numbers));
                break;
        }
    }
}

internal static class JsonTree
{
    /// <summary>
    /// Lists each node before its own children and leaves out the starting node. JSON nulls are
    /// left out too, as the tree holds them as null references, so no blow lands on one.
    /// </summary>
    public static IEnumerable<JsonNode> Descendants(this JsonNode node) =>
        (node switch { JsonObject record => record.Select(member => member.Value), JsonArray list => list, _ => [] })
        .OfType<JsonNode>().SelectMany(child => child.Descendants().Prepend(child));
}
