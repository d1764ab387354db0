namespace Riddlebox;

/// <summary>The switch of the letter-puzzle mode.</summary>
public sealed class MojiManager : SingletonComponent<MojiManager>
{
    /// <summary>The play screen shows the question itself, so no question dialog opens.</summary>
    [Setting] public bool usePlayQuestionView { get; set; }
}
