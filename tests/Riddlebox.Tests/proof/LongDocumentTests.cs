using System.Text;
using System.Text.Json;

namespace Riddlebox.Tests.Proof;

/// <summary>
/// A document's stages are read side by side, apart from the rest. Whatever it holds, the outcome is that of reading it whole.
/// </summary>
public class LongDocumentTests
{
    /// <summary>Every scene's stages, a few times over: long enough to be read by several threads.</summary>
    private static readonly byte[] Long = JsonSerializer.SerializeToUtf8Bytes(
        Documents.Shipped("quiz").With(document =>
        {
            var stages = GameSetup.Catalog.Names.SelectMany(scene => Documents.Shipped(scene).Data!).ToList();
            document.Data_a = [.. Enumerable.Repeat(stages, 4).SelectMany(turn => turn)];
            document.Data = [.. stages.Take(3)];
        }),
        new JsonSerializerOptions { WriteIndented = true });

    public static TheoryData<string> Cases =>
    [
        // Quotes, backslashes, brackets and commas inside texts.
        """{"Status":{},"StatusAndroid":{},"Data":[{"StageName":"[{\"a\",}]\\","Illust":"\\\\\"]"},{"StageName":"}\",{","Illust":"\\"}]}""",
        "{ \"Status\" : {} ,\n \"StatusAndroid\":{},\r\n\t\"Data\" : [ {} , \n {\"StageId\":2} ] }",
        """{"Status":{},"StatusAndroid":{},"Data":[ ],"Data_a":[{"StageId":1}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{"StageId":1}],"Data_a":[ ]}""",
        // Names that are spelt with an escape, named twice, or deeper down.
        """{"Status":{},"StatusAndroid":{},"Data":[{"StageId":1}],"D\u0061ta":[{"StageId":2}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{"StageId":1}],"Data":[{"StageId":2}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":null,"Data":[{"StageId":2}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{"StageId":1}],"Data":null}""",
        """{"Status":{"Data":[1]},"StatusAndroid":{},"Trap":[{"Data":[]}],"Data":[{"Section":[{"Data":[[{}]]}]}]}""",
        // What is wrong, in a stage or outside the lists.
        """{"Status":{},"StatusAndroid":{},"Data":[{},{"Section":[{},{"AnswerX":"1"}]}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{},null]}""",
        """{"Status":{},"StatusAndroid":{},"Data":"[{}]","Data_a":[{}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{}],"Status":[]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{},]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[,{}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{} {}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{}}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{"StageName":"}]}""",
        """{"Status":{},"StatusAndroid":{},"Data":[{}]} {"Data":[{}]}""",
        """[{"Data":[{}]}]""",
        "null",
        // Nested past the reader's limit only when counted from the document's top.
        Nested(62),
        Nested(20),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_document_is_read_as_it_would_be_whole(string document) => AssertReadAsWhole(Encoding.UTF8.GetBytes(document));

    [Fact]
    public void A_long_document_is_read_as_it_would_be_whole()
    {
        Assert.True(DocumentReader.TryRead(Long, out var document, out var problem), problem);
        Assert.Equal(3, document.Data!.Length);
        AssertReadAsWhole(Long);
    }

    [Fact]
    public void A_long_damaged_document_is_read_as_it_would_be_whole() =>
        Effort.ForSeeds(Effort.Of(100, 3000), seed => AssertReadAsWhole(DamagedDocumentTests.Damage(Long, new Random(seed)).Body));

    private static string Nested(int depth) =>
        $$"""{"Status":{},"StatusAndroid":{},"Data":[{"Unknown":{{new string('[', depth)}}{{new string(']', depth)}}}]}""";

    /// <summary>The same document, or the same problem with its place.</summary>
    private static void AssertReadAsWhole(byte[] json)
    {
        DocumentReader.TryRead(json, out var document, out var problem);
        RemoteData? whole;
        try
        {
            whole = JsonSerializer.Deserialize<RemoteData>(json);
        }
        catch (JsonException e)
        {
            Assert.Equal($"{e.Path} is not valid JSON of the right kind (line {e.LineNumber + 1})", problem);
            return;
        }

        Assert.Equal(JsonSerializer.Serialize(whole), JsonSerializer.Serialize(document));
    }
}
