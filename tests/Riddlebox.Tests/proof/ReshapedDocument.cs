using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Riddlebox.Tests.Proof;

/// <summary>
/// A scene's own document as its operators may come to change it over the game's life: ids from elsewhere, with gaps and out of order,
/// a stage taken out for a while, stages added, questions taken out of the stage in play or added to it, and whole numbers written with
/// fractions and exponents.
/// </summary>
internal sealed class ReshapedDocument(string scene, Random random)
{
    private readonly JsonObject _shipped = JsonNode.Parse(new GameSetup(scene).Content.Read("remote.json")!)!.AsObject();

    /// <summary>For each shipped stage, the id that this install's document gives it.</summary>
    private readonly int[] _ids = IdsFor(random, JsonNode.Parse(new GameSetup(scene).Content.Read("remote.json")!)!.AsObject());

    /// <summary>The stages added so far: a shipped stage copied under a new id, and the place where it stands.</summary>
    private readonly List<(int Copied, int Id, int Place)> _added = [];

    /// <summary>The ids of the stages that the game plays of the document last given, in its order.</summary>
    private List<int> _given = [];

    /// <summary>The places of the stages that the last document spoilt.</summary>
    private readonly List<int> _spoilt = [];

    private string StagesMember => _shipped.ContainsKey(nameof(RemoteData.Data_a)) ? nameof(RemoteData.Data_a) : nameof(RemoteData.Data);

    /// <summary>Each stage that the last document spoilt is set aside with a warning that names it, and no other is.</summary>
    public void AssertSetAsideNamed(IReadOnlyList<string> warnings)
    {
        var setAside = warnings.Where(warning => warning.EndsWith("the stage is set aside", StringComparison.Ordinal)).ToList();
        Assert.Equal(_spoilt.Count, setAside.Count);
        Assert.All(_spoilt, index => Assert.Contains(setAside, warning => warning.StartsWith($"$.{StagesMember}[{index}].", StringComparison.Ordinal)));
    }

    /// <summary>The document for the next start: stages added stay, a stage taken out comes back later.</summary>
    /// <param name="inPlay">The index, in the document last given, of the stage that the player was in.</param>
    public Document Next(int inPlay)
    {
        var document = _shipped.DeepClone().AsObject();
        var shipped = document[StagesMember]!.AsArray();
        var stages = shipped.Select((stage, index) => WithId(stage!.DeepClone(), _ids[index])).ToList();
        if (random.Next(4) == 0)
            _added.Add((random.Next(shipped.Count), _added.Select(stage => stage.Id).Append(_ids.Max()).Max() + 1 + random.Next(3), random.Next(stages.Count + 1)));
        foreach (var (copied, id, place) in _added)
            stages.Insert(Math.Min(place, stages.Count), WithId(shipped[copied]!.DeepClone(), id));
        if (stages.Count > 1 && random.Next(4) == 0)
            stages.RemoveAt(random.Next(stages.Count));
        if (inPlay >= 0 && inPlay < _given.Count && stages.Find(stage => Id(stage) == _given[inPlay]) is { } playing)
            ReshapeQuestions(playing);
        Spoil(document, stages);

        // The game counts its stages without those that it sets aside.
        _given = [.. stages.Where((_, index) => !_spoilt.Contains(index)).Select(Id)];

        shipped.Clear();
        foreach (var stage in stages)
            shipped.Add(stage);
        return random.Next(3) == 0 ? WithFractions(document) : new Document(Encoding.UTF8.GetBytes(document.ToJsonString()));
    }

    private static int Id(JsonNode stage) => stage[nameof(StageData.StageId)]!.GetValue<int>();

    /// <summary>Now and then takes a question out of the stage in play, often the last, where the resume pointer may stand, or adds one.</summary>
    private void ReshapeQuestions(JsonNode stage)
    {
        var questions = stage[nameof(StageData.ShindanSection)] is JsonArray { Count: > 0 } diagnosis ? diagnosis : stage[nameof(StageData.Section)] as JsonArray;
        if (questions is not { Count: > 1 })
            return;

        switch (random.Next(4))
        {
            case 0:
                questions.RemoveAt(random.Next(questions.Count));
                break;
            case 1:
                questions.RemoveAt(questions.Count - 1);
                break;
            case 2:
                questions.Insert(random.Next(questions.Count + 1), questions[random.Next(questions.Count)]!.DeepClone());
                break;
        }
    }

    /// <summary>
    /// Now and then spoils a stage, as an operator's slip would, so that no player could get past it; and a live setting so that it
    /// would lock the player out. At least one stage is left as it was.
    /// </summary>
    private void Spoil(JsonObject document, List<JsonNode> stages)
    {
        _spoilt.Clear();
        if (random.Next(4) == 0)
            document[nameof(RemoteData.StatusAndroid)]![nameof(Status.TrapTime)] = 1e9;
        if (stages.Count < 2 || random.Next(3) != 0)
            return;

        var index = random.Next(stages.Count);
        var questions = stages[index][scene == "shindan" ? nameof(StageData.ShindanSection) : nameof(StageData.Section)]!.AsArray();
        // An item diagnosis has no wrong answer, so it is spoilt only by taking its questions away.
        if (scene == "itemshinri" || random.Next(4) == 0)
            questions.Clear();
        else
            SpoilQuestion(questions[random.Next(questions.Count)]!.AsObject());
        _spoilt.Add(index);
    }

    /// <summary>Makes a question one on which no answer of this scene's could be right.</summary>
    private void SpoilQuestion(JsonObject question)
    {
        var spoilt = random.Next(2) == 0;
        switch (scene)
        {
            case "shindan":
                question[nameof(Section.ShindanChoiceAnswer)] = new JsonArray();
                break;
            case "quiz":
            case "novel" when question[nameof(Section.Trigger)]?.GetValue<int>() is not (null or 0):
                question[spoilt ? nameof(Section.CorrectId) : nameof(Section.QuizChoice)] = spoilt ? random.Next(5, 9) : new JsonArray();
                break;
            case "moji":
            case "standard" or "etoki" when question[nameof(Section.Correct)]?.GetValue<string>() is { Length: > 0 }:
                question[nameof(Section.Correct)] = spoilt ? question[nameof(Section.Correct)]!.GetValue<string>() + "☆" : new string('あ', 20);
                break;
            case "nitaku" or "item":
            case "tool" when spoilt:
                question[nameof(Section.CorrectNumber)] = random.Next(6, 9);
                break;
            case "itemtool":
                (question[nameof(Section.CorrectNumber)], question[nameof(Section.AnswerH)]) = (0, 1);
                break;
            default:
                question[spoilt ? nameof(Section.AnswerW) : nameof(Section.AnswerX)] = spoilt ? random.Next(-3, 2) : -100_000;
                break;
        }
    }

    /// <summary>The shipped ids, or ids that start elsewhere, leave gaps and stand out of order.</summary>
    private static int[] IdsFor(Random random, JsonObject document)
    {
        var count = document[nameof(RemoteData.Data_a)]?.AsArray().Count ?? document[nameof(RemoteData.Data)]!.AsArray().Count;
        if (random.Next(2) == 0)
            return [.. Enumerable.Range(1, count)];

        var ids = Enumerable.Range(0, count).Select(index => 100 + (index * 3) + random.Next(3)).ToArray();
        for (var swaps = random.Next(count); swaps > 0; swaps--)
        {
            var (a, b) = (random.Next(count), random.Next(count));
            (ids[a], ids[b]) = (ids[b], ids[a]);
        }

        return ids;
    }

    /// <summary>A diagnosis keys its progress by its own ids, and is given the same ones.</summary>
    private static JsonNode WithId(JsonNode stage, int id)
    {
        stage[nameof(StageData.StageId)] = id;
        if (stage[nameof(StageData.ShindanId)]?.GetValue<int>() > 0)
            stage[nameof(StageData.ShindanId)] = id;
        return stage;
    }

    /// <summary>Every whole number written as 330.0 or as 33e1, by turns.</summary>
    private static Document WithFractions(JsonNode document)
    {
        var (buffer, turn) = (new MemoryStream(), 0);
        using (var json = new Utf8JsonWriter(buffer))
            Write(json, document);
        return new Document(buffer.ToArray());

        void Write(Utf8JsonWriter json, JsonNode? node)
        {
            switch (node)
            {
                case JsonObject members:
                    json.WriteStartObject();
                    foreach (var (name, value) in members)
                    {
                        json.WritePropertyName(name);
                        Write(json, value);
                    }

                    json.WriteEndObject();
                    break;
                case JsonArray items:
                    json.WriteStartArray();
                    foreach (var item in items)
                        Write(json, item);
                    json.WriteEndArray();
                    break;
                case JsonValue value when value.GetValueKind() == JsonValueKind.Number && long.TryParse(value.ToJsonString(), out var whole):
                    json.WriteRawValue(turn++ % 2 == 0 ? $"{whole}.0" : string.Create(CultureInfo.InvariantCulture, $"{whole / 10m}e1"));
                    break;
                case null:
                    json.WriteNullValue();
                    break;
                default:
                    node.WriteTo(json);
                    break;
            }
        }
    }
}
