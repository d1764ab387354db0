namespace Riddlebox;

/// <summary>Counts one play screen's question starts, and brings up the review prompt when it is due.</summary>
/// <param name="isDue">Judges the starts since the last prompt, this one included.</param>
public sealed class ReviewCadence(Func<int, bool> isDue)
{
    private int _reviewCount;

    /// <summary>A prompt follows every <c>ReviewCount</c> starts, by the document's "Status".</summary>
    public static ReviewCadence Usual() => new(count => count > RemoteDataManager.Instance.ReviewStatus.ReviewCount);

    /// <summary>Every <c>ReviewCount</c>-th start has a prompt, by the live settings.</summary>
    public static ReviewCadence OfQuiz() => new(count => count >= RemoteDataManager.Instance.GetStatus().ReviewCount);

    /// <summary>Counts a question start.</summary>
    /// <param name="questionFollows">Closing the prompt opens the question dialog.</param>
    /// <returns>Whether the prompt was shown.</returns>
    public bool TryPrompt(bool questionFollows)
    {
        if (!isDue(++_reviewCount) || GameManager.Instance.IsReviewDone)
            return false;

        _reviewCount = 0;
        UIManager.Instance.GetDialog<ReviewDialog>()?.SetDefaultEvent(EditorSettingData.Load().REVIEW_DEFAULT_TEXT, questionFollows);
        UIManager.Instance.ShowDialog(nameof(ReviewDialog));
        return true;
    }
}
