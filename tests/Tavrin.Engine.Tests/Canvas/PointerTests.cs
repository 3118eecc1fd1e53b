/*
 * Feeds pointer and wheel input to buttons, sliders, scroll views and recycled lists, and checks
 * which control answers. Buttons made by Named add their name to Calls, so that list records the
 * clicks in order. Positions are in canvas units from the centre; raw pointer events go through
 * ToScreen first.
 */
namespace Tavrin.Engine.Tests.Canvas;

public sealed class PointerTests : Stage
{
    [Fact]
    public void A_click_goes_to_the_uppermost_control_and_only_if_it_ends_there()
    {
        new Element().With(new CanvasLayer(5)).With(Named("front").Sized(100)).Spawn();
        Show(Named("back").Sized(400), new Element().Sized(50).At(150, 0).Clipped().With(Named("clipped").Sized(300)));

        Stroke(new Vector2(0, 0));
        Stroke(new Vector2(80, 0));
        Stroke(new Vector2(150, 0));
        // This press begins on "front" and ends on "back", so neither is called. The click at 80
        // above reached "back" because the clipped button, though 300 wide, answers only from 125
        // to 175.
        Stroke(new(0, 0), new(80, 0));

        Assert.Equal(["front", "back", "clipped"], Calls);
    }

    [Fact]
    public void Two_fingers_work_two_controls_and_a_third_snatches_neither()
    {
        var (left, right) = (SliderAt(-400), SliderAt(400));
        Show(left.Element, right.Element);

        World.Input.PointerDown(World.Canvas.ToScreen(new(-400, 0)), 1);
        World.Input.PointerDown(World.Canvas.ToScreen(new(400, 0)), 2);
        // The third finger lands on the right slider, which spans 300 to 500, and would set it to
        // 0.05 if it took over. The first goes on working its slider from far above the bar: -450
        // is a quarter of the way from -500 to -300.
        World.Input.PointerDown(World.Canvas.ToScreen(new(310, 0)), 3);
        World.Input.PointerMove(World.Canvas.ToScreen(new(-450, 300)), 1);
        Frames();

        Assert.Equal((0.25f, 0.5f), (left.Value, right.Value));

        static Slider SliderAt(float x) => new Element().Sized(200).At(x, 0).With(new Image(), out var bar).Add(new Slider(bar));
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_instead_of_clicking_and_a_flick_coasts_to_the_end()
    {
        var view = new ScrollView(Axis.Vertical, Named("row").Tall(1000));
        Show(new Element().Sized(400).With(view).With(view.Content));

        Stroke(new(0, -100), new(0, -60), new(0, -20), new(0, 20));
        // The drag itself covers 120; what exceeds that is the flick. The end lies at 1000 - 400 =
        // 600.
        Assert.InRange(view.Position, 120, 200);
        Frames(180);

        Assert.Equal(600, view.Position);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_long_list_keeps_views_only_for_the_cells_in_sight()
    {
        var list = new RecyclingList(Axis.Vertical, new Element()) { Source = new Numbers(10_000) };
        Show(new Element().Sized(400).With(list).With(list.Content));
        list.Reload(0);

        World.Input.PointerMove(Host.ScreenSize / 2);
        World.Input.Wheel(new Vector2(0, -50.25f));
        Frames(120);
        // The view rests between two cell edges, so its 400 units touch five cells of 100, the
        // outer two in part. One spare child is allowed beyond them.
        Assert.Equal([70, 71, 72, 73, 74], list.Cells.Select(cell => cell.CellIndex).Order());
        Assert.InRange(list.Content.Children.Count, 5, 6);

        list.Source = new Numbers(2);
        list.Reload();
        // Two cells no longer fill the view, so the list returns to its top at y 200, which puts
        // their centres at 150 and 50.
        Assert.Equal([150, 50], list.Cells.OrderBy(cell => cell.CellIndex).Select(cell => cell.Object.Position.Y));
    }

    Element Named(string name) => new Element().With(new Button(() => Calls.Add(name)));

    sealed class Cell : CellView;

    sealed record Numbers(int CellCount) : IListSource
    {
        public float CellSize(int index) => 100;

        public CellView CellViewAt(RecyclingList list, int index) => list.Take(() => new Element().Add<Cell>());
    }
}
