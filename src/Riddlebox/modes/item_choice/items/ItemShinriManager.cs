namespace Riddlebox;

/// <summary>The item diagnosis' switches, which its screens read in place of their own.</summary>
public sealed class ItemShinriManager : SingletonComponent<ItemShinriManager>
{
    // The play screen.
    [Setting] public bool useTitle { get; private set; }
    [Setting] public bool useQuestion { get; private set; }
    [Setting] public bool useEffect { get; private set; }

    // The answer and miss screens.
    [Setting] public bool useIllustImage { get; private set; } = true;
    [Setting] public bool useMoveNextLayer { get; private set; }

    // The stage list.
    [Setting] public bool useStartContinue { get; private set; }
    [Setting] public bool useRestartDialog { get; private set; }
    [Setting] public bool useDoubleObjectClearText { get; private set; }

    // A scene may set these; nothing reads them.
    [Setting] public bool useAnswerLocation { get; private set; }
    [Setting] public bool useRectangleAD { get; private set; }
}
