namespace Riddlebox;

/// <summary>Hands a text and the store link to the device's share sheet.</summary>
public sealed class ShareManager : SingletonComponent<ShareManager>
{
    private const string DefaultSentence = "あなたのレビューで事件は早期解決する";

    /// <summary>The build's share text for a section. Past the last stage it names that stage.</summary>
    public static string TextFor(int stageIndex, int section)
    {
        var stage = Game.StageAt(Math.Min(stageIndex, Game.Stages.Count - 1));
        return string.Format(EditorSettingData.Load().SHARE_TEXT ?? "", stage.StageName ?? stage.ShindanName, section + 1);
    }

    /// <param name="message">Null for the default text.</param>
    public void Share(string? message)
    {
        // The link comes with the document.
        if (!Remote.IsDone())
            return;

        var text = message ?? $"{DefaultSentence} {EditorSettingData.Load().SHARE_SHORT_LINK}";
        var link = Remote.GetStatus().ShareLink;
        StopRoutines();
        After(1, () =>
        {
            var sheet = Platform.ShareSheet;
            if (!sheet.TryOpen(text, link) && !sheet.TryOpen(text, link))
                sheet.TryOpen(text, link: null);
        });
    }
}
