namespace Riddlebox;

/// <summary>The scene's switches for the two-choice play screen.</summary>
public sealed class NitakuManager : SingletonComponent<NitakuManager>
{
    /// <summary>The question stands on the screen, and no dialog opens for it.</summary>
    [Setting] public bool usePlayQuestionView { get; set; }

    /// <summary>The picture is the section's instead of the stage's.</summary>
    [Setting] public bool useSectionIllustData { get; set; }

    /// <summary>The dots stay where the scene puts them.</summary>
    [Setting] public bool isProgressCustomMode { get; set; }

    /// <summary>The installation's first stage starts with the how-to dialog.</summary>
    [Setting] public bool useTutorialDialog { get; set; }

    /// <summary>A choice is confirmed before it is judged.</summary>
    [Setting] public bool useComfirmView { get; set; }

    // A scene may set these; nothing reads them.
    [Setting] public bool isFullCompleteMode { get; set; }
    [Setting] public bool useStageIcon { get; set; }
    [Setting] public bool useProgressThirdItem { get; set; }
}
