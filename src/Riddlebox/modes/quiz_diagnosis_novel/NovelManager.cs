namespace Riddlebox;

/// <summary>The switches of the story mode, which its screens take in place of their own. They never change at run time.</summary>
public sealed class NovelManager : SingletonComponent<NovelManager>
{
    // The tap screen.
    [Setting] public bool useMojiireMode { get; set; }
    [Setting] public bool useFadeStageImage { get; set; }
    [Setting] public bool useComparison { get; set; }
    [Setting] public bool useEffect { get; set; }
    [Setting] public bool useTitle { get; set; }
    [Setting] public bool useFrontispiece { get; set; }
    [Setting] public bool useShake { get; set; }

    // The stage list.
    [Setting] public bool useDoubleObjectClearText { get; set; }
    [Setting] public bool useStartContinue { get; set; }
    [Setting] public bool useRestartDialog { get; set; }

    // The miss, clear and explanation screens, in that order.
    [Setting] public bool useMoveNextLayer { get; set; }
    [Setting] public bool useParticle { get; set; }
    [Setting] public bool useIllustImage { get; set; }

    // A scene may set these; nothing reads them.
    [Setting] public bool useQuestion { get; set; }
    [Setting] public bool useAnswerLocation { get; set; }
    [Setting] public bool useRectangleAD { get; set; }
}
