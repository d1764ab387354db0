namespace Riddlebox;

/// <summary>The questionnaire.</summary>
public sealed class InputJson
{
    public List<QandAJson> data { get; set => field = value ?? []; } = [];
}

/// <summary>A question and its two answers.</summary>
public sealed class QandAJson
{
    public string? mes { get; set; }
    public string? yes { get; set; }
    public string? no { get; set; }
}
