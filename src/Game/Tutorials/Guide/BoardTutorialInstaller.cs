using Tamrik.DataService;
using Valdrin.DragService;

namespace BRASK.Tutorials;

/// <summary>The installer of a tutorial that is played on the board. It comes after the windows' installer.</summary>
public abstract class BoardTutorialInstaller : Installer
{
    public required DragHandler DragHandler { get; init; }
    public required Canvas Overlay { get; init; }

    /// <summary>Its local position (x, y) must be the middle of cell (x, y).</summary>
    public required ITemplate<Canvas> ContainerTemplate { get; init; }

    public required ITemplate<ImageCell> CellTemplate { get; init; }
    public required ReplaceEnemyTutorialWindow ReplaceTutorialWindow { get; init; }

    protected IReadonlyAggregator Records => Container.Resolve<IReadonlyAggregator>();

    protected BoardGuide BuildGuide()
    {
        var highlighter = new GridHighlighter(Container.Resolve<GridHandler>().Grid, ContainerTemplate, CellTemplate);
        return new BoardGuide(Container, DragHandler, highlighter, Overlay, ReplaceTutorialWindow);
    }
}
