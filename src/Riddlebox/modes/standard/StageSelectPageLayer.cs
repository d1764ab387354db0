/*
 * Lays the stages out as tiles on pages side by side, and turns a page by sliding the strip that
 * holds them. ShowStages makes the tiles when there are none, then refreshes each from its save
 * record and goes to _currentPage. A tile's place in _tiles is its stage's index; the tap handler
 * and the refresh both rely on that. A tap on a stage that isn't locked must claim the visit
 * through TryStart before it zooms into play.
 */
namespace Riddlebox;

/// <summary>The paged list: a grid of tiles, one for each stage. A stage always starts at its first section.</summary>
public sealed class StageSelectPageLayer() : StageListLayer(Mode.Standard)
{
    private const float TileSide = 110;
    private const float GridLift = 50;
    private const float TurnSeconds = 0.6f;

    private readonly List<Node> _tiles = [];

    [Setting] private Template Page = null!;

    /// <summary>Tiles across, and tiles down.</summary>
    [Setting] private int _numOfLines = 6, _numOfColumns = 5;
    [Setting] private float offsetX = 20, offsetY = 20;

    private int _currentPage;

    /// <summary>The scene binds it.</summary>
    protected override bool BindsSettings => false;

    private Node Content => Node.Child("StageItemPage/Content");

    private int TilesPerPage => _numOfLines * _numOfColumns;

    private int LastPage => Game.Stages.Count / TilesPerPage;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_next_page", OnPointerBtnNextPage);
        SetPointerClick("btn_back_page", OnPointerBtnBackPage);
    }

    public void OnPointerBtnNextPage() => TurnTo(_currentPage + 1);

    public void OnPointerBtnBackPage() => TurnTo(_currentPage - 1);

    public void OnPointerClickBtnListItem(int stage)
    {
        Sound.PlayClick();
        if (IsDecided)
            return;

        Game.Select(stage, 0);
        if (Game.GetLevelSaveData(stage).status != StageStatus.Lock && TryStart(_tiles[stage]))
            ZoomIntoPlay(_tiles[stage]);
    }

    protected override void ShowStages()
    {
        if (_tiles.Count == 0)
            MakeGrid();
        foreach (var (index, tile) in _tiles.Index())
        {
            var (button, stage, status) = (tile.Child("Button"), Game.Stages[index], Settle(Game.GetLevelSaveData(index)));
            button.Show("lock", status == StageStatus.Lock);
            button.Show("clear", status == StageStatus.Open);
            button.Show("icon_clear", status == StageStatus.Clear);
            button.Show("stage_id", status != StageStatus.Lock);
            button.SetText("stage_id", StageData.Numbered(index + 1));
            button.SetText("title_text", stage.StageName);
            button.SetSprite("Image", ThumbnailOf(stage));
        }

        TurnTo(_currentPage);
    }

    private void MakeGrid()
    {
        var step = new Vector2(TileSide + offsetX, -(TileSide + offsetY));
        // Centres the grid on (0, GridLift). With 6 across, 5 down and offsets of 20, the step is
        // (130, -130), so the first tile is at (-325, 310) and the last at (325, -210).
        var first = new Vector2(0, GridLift) - step * new Vector2(_numOfLines - 1, _numOfColumns - 1) / 2;
        for (var number = 0; number <= LastPage; number++)
        {
            var page = Page.Instantiate(Content);
            (page.Name, page.LocalPosition) = ($"Page{number}", new Vector2(Screen.Width * number, 0));
            // The tile count runs on across pages and is the next stage's index, so the loop stops
            // at the last stage even if the page has room left.
            for (var cell = 0; cell < TilesPerPage && _tiles.Count < Game.Stages.Count; cell++)
            {
                var tile = MakeItem(page, _tiles.Count, OnPointerClickBtnListItem);
                tile.LocalPosition = first + step * new Vector2(cell % _numOfLines, cell / _numOfLines);
                _tiles.Add(tile);
            }
        }
    }

    private void TurnTo(int page)
    {
        // Clamping lets the buttons and ShowStages pass any page number. Page 2 moves the strip
        // two screen widths left, which matches where MakeGrid put that page.
        _currentPage = Math.Clamp(page, 0, LastPage);
        Node.Show("btn_next_page", _currentPage < LastPage);
        Node.Show("btn_back_page", _currentPage > 0);
        Content.MoveTo(new Vector2(-Screen.Width * _currentPage, 0), TurnSeconds);
    }
}
