namespace Riddlebox;

/// <summary>The long text that many layouts have: the scroll view "explane" with its label "Text".</summary>
public static class ScrollingText
{
    /// <summary>Shows a text from its top.</summary>
    public static void SetExplanation(this Node panel, string? text)
    {
        panel.SetText("explane/Text", text);
        panel.Find<ScrollView>("explane")?.ScrollToTop();
    }
}
