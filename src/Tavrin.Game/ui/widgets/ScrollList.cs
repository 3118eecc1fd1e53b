namespace Tavrin.Game;

/// <summary>The view of one item of a list. It is reused for other items, so a refresh must set all that it shows.</summary>
public abstract class ItemView<TData> : CellView, IView
{
    protected TData m_data = default!;

    public void SetData(TData data)
    {
        m_data = data;
        RefreshCellView();
    }

    public abstract Element Build();

    /// <summary>What fills the rest of a short last row.</summary>
    public virtual Element BuildVacancy() => Kit.Spring();

    public abstract override void RefreshCellView();
}

/// <summary>A screen's recycling list of items, one or several to a row, with its empty state and loading mark.</summary>
public sealed class ScrollList<TData>(RecyclingList scroller, Func<ItemView<TData>> newView, float rowSize, int perRow)
    : IListSource
{
    List<TData> m_items = [];

    public RecyclingList Scroller => scroller;

    public IReadOnlyList<TData> Items => m_items;

    public required SceneObject? Empty { get; init; }
    public required SceneObject Loading { get; init; }

    int IListSource.CellCount => (m_items.Count + perRow - 1) / perRow;

    /// <summary>Replaces the items, and stays where the list is unless it is to start over.</summary>
    public void Show(IEnumerable<TData> items, bool fromTop = false)
    {
        m_items = [.. items];
        Loading.SetActive(false);
        Empty?.SetActive(m_items.Count == 0);
        scroller.Source = this;
        scroller.Reload(fromTop ? 0 : null);
    }

    /// <summary>Shows the loading mark in place of the items, until the next <see cref="Show"/>.</summary>
    public void ShowLoading()
    {
        Show([]);
        Empty?.SetActive(false);
        Loading.SetActive(true);
    }

    public void RefreshActiveCells() => scroller.RefreshCells();

    float IListSource.CellSize(int index) => rowSize;

    CellView IListSource.CellViewAt(RecyclingList list, int index)
    {
        var row = list.Take(NewRow);
        int first = index * perRow;
        row.Object.Name = perRow == 1 ? $"Cell {first}" : $"Cell {first} to {first + perRow - 1}";
        int vacant = Math.Max(0, first + perRow - m_items.Count);
        foreach (var (place, view) in row.Views.Index())
        {
            view.Object.Parent!.SetActive(place < perRow - vacant);
            if (place < perRow - vacant)
                view.SetData(m_items[first + place]);
        }
        row.Vacancy.SetActive(vacant > 0);
        row.Vacancy.Shares = vacant;
        return row;
    }

    Row NewRow()
    {
        var row = new Row([.. Enumerable.Range(0, perRow).Select(_ => newView())]);
        // Each view has a place of its own, so that its size and margin leave the grid alone.
        Element[] places = [.. row.Views.Select(view => Kit.Group(Kit.View(view))), row.Vacancy];
        return (scroller.Axis == Axis.Vertical ? Kit.Row(0, places) : Kit.Column(0, places)).Add(row);
    }

    sealed class Row(ItemView<TData>[] views) : CellView
    {
        public ItemView<TData>[] Views => views;

        public Element Vacancy { get; } = Kit.Group(views[0].BuildVacancy());

        public override void RefreshCellView()
        {
            foreach (var view in views.Where(view => view.Object.Parent!.IsActiveSelf))
                view.RefreshCellView();
        }
    }
}
