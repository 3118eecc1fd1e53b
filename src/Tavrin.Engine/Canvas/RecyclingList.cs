namespace Tavrin.Engine.Canvas;

/// <summary>What a <see cref="RecyclingList"/> shows.</summary>
public interface IListSource
{
    int CellCount { get; }

    /// <summary>The cell's length along the list.</summary>
    float CellSize(int index);

    /// <summary>A view from <see cref="RecyclingList.Take"/>, filled for this cell.</summary>
    CellView CellViewAt(RecyclingList list, int index);
}

/// <summary>The script of one cell's objects, which show another cell once they have scrolled out of sight.</summary>
public abstract class CellView : Component
{
    public int CellIndex { get; internal set; }

    /// <summary>Draws the cell's data again.</summary>
    public virtual void RefreshCellView() { }
}

/// <summary>A scroll view over any number of cells, with objects only for those in sight.</summary>
public sealed class RecyclingList(Axis axis, Element content) : ScrollView(axis, content)
{
    readonly List<CellView> shown = [];
    readonly List<CellView> spare = [];

    /// <summary>Where each cell starts and, last, where the list ends.</summary>
    readonly List<float> starts = [0];

    public IListSource? Source { get; set; }

    /// <summary>Room before the first cell and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>The views in sight, in no particular order.</summary>
    public IReadOnlyList<CellView> Cells => shown;

    /// <summary>A spare view of this kind, or else a new one from <paramref name="build"/>.</summary>
    public T Take<T>(Func<T> build) where T : CellView
    {
        foreach (var view in spare)
        {
            if (view is not T match)
                continue;
            spare.Remove(view);
            match.SetActive(true);
            return match;
        }

        var made = build();
        made.Object.SetParent(Content);
        return made;
    }

    /// <summary>
    /// Asks the source for everything anew, and shows it from a normalized position or from where the list is now.
    /// </summary>
    public void Reload(float? normalizedPosition = null)
    {
        RecycleOutside(0, 0);
        starts.Clear();
        starts.Add(Padding);
        for (int i = 0, count = Source?.CellCount ?? 0; i < count; i++)
            starts.Add(starts[i] + Source!.CellSize(i));
        SetLength(Content, starts[^1] + Padding);

        Object.GetInParents<CanvasLayer>()?.Element.Arrange();
        if (normalizedPosition is { } position)
            NormalizedPosition = position;
        else
            Position = MathF.Min(Position, ScrollSize);
        ShowCellsInSight();
    }

    public void RefreshCells()
    {
        foreach (var view in shown.ToArray())
            view.RefreshCellView();
    }

    /// <summary>The position at which a cell starts the view.</summary>
    public float PositionOf(int index) => starts[Math.Clamp(index, 0, starts.Count - 1)] - Padding;

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowCellsInSight();
    }

    void ShowCellsInSight()
    {
        int first = Math.Max(0, CellAt(Position));
        int end = Math.Min(Math.Min(starts.Count - 1, Source?.CellCount ?? 0), CellAt(Position + WindowLength) + 1);
        RecycleOutside(first, end);
        for (int index = first; index < end; index++)
            if (!IsShown(index))
                Show(index);
    }

    int CellAt(float position) => starts.BinarySearch(position) is var found && found >= 0 ? found : ~found - 1;

    bool IsShown(int index)
    {
        foreach (var view in shown)
            if (view.CellIndex == index)
                return true;
        return false;
    }

    void Show(int index)
    {
        var view = Source!.CellViewAt(this, index);
        view.CellIndex = index;
        SetLength(view.Element, starts[index + 1] - starts[index]);
        (view.Element.Anchor, view.Element.Offset) = Axis == Axis.Vertical
            ? (Anchors.Top, new Vector2(0, -starts[index]))
            : (Anchors.Left, new Vector2(starts[index], 0));
        shown.Add(view);
    }

    void RecycleOutside(int first, int end)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].CellIndex >= first && shown[i].CellIndex < end)
                continue;
            shown[i].SetActive(false);
            spare.Add(shown[i]);
            shown.RemoveAt(i);
        }
    }

    void SetLength(Element element, float length)
    {
        if (Axis == Axis.Vertical)
            element.Height = length;
        else
            element.Width = length;
    }
}
