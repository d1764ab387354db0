namespace Riddlebox;

/// <summary>The player's class points and the class that they earn; also the switches of the picture-riddle mode.</summary>
public sealed class EtokiManager : SingletonComponent<EtokiManager>
{
    private const string GameTypeKey = "GameType";
    private const string PointKey = "ClassPoint";

    public int ClassPoint { get; set; }

    /// <summary>The class as of the last <see cref="SetClass"/>.</summary>
    public string NowClass { get; private set; } = "";

    [Setting] public int initPoint { get; set; } = 60;

    /// <summary>The meter's full scale.</summary>
    [Setting] public int maxPoint { get; set; } = 180;

    /// <summary>Lowest first.</summary>
    [Setting] public string[] ClassNames { get; set; } = [""];

    /// <summary>The upper bound of each class.</summary>
    [Setting] public int[] ClassPoints { get; set; } = [0];

    /// <summary>Computes the class at start-up.</summary>
    [Setting] public bool EnableClassPoint { get; set; }

    [Setting] public bool UseDebugMode { get; set; }

    [Setting] public bool EnableTimer { get; set; }

    [Setting] public bool usePlayQuestionView { get; set; }

    /// <summary>The first class whose bound the points don't exceed, or else the last.</summary>
    public static int ClassOf(int points, int[] bounds)
    {
        var index = Array.FindIndex(bounds, bound => points <= bound);
        return index >= 0 ? index : bounds.Length - 1;
    }

    /// <summary>A point up or down, never below 0. Only a stage that is still open counts.</summary>
    public void Award(bool right)
    {
        if (Game.GetLevelSaveData(Game.SelectStageNumber).status == StageStatus.Open)
            ClassPoint = Math.Max(0, ClassPoint + (right ? 1 : -1));
    }

    /// <summary>Brings the class in line with the points, and stores them.</summary>
    /// <param name="animation">Announces a change of class.</param>
    public void SetClass(bool animation)
    {
        var rank = ClassOf(ClassPoint, ClassPoints);
        if (animation && NowClass != ClassNames[rank])
        {
            var promoted = rank >= Array.IndexOf(ClassNames, NowClass);
            UI.GetDialog<ClassDialog>()?.SetImage(promoted ? 1 : 0, rank);
            UI.ShowDialog(nameof(ClassDialog));
        }

        NowClass = ClassNames[rank];
        Store();
    }

    public void CheckAddFunction()
    {
        if (EnableClassPoint)
            SetClass(animation: false);
    }

    protected override void Start()
    {
        ClassPoint = Preferences.HasKey(GameTypeKey) ? Preferences.GetInt(PointKey) : initPoint;
        Store();
        CheckAddFunction();
    }

    private void Store()
    {
        Preferences.SetString(GameTypeKey, "etoki");
        Preferences.SetInt(PointKey, ClassPoint);
    }
}
