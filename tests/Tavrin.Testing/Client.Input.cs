namespace Tavrin.Testing;

// What a player does. Places are points of the canvas: the origin is in the middle and y is up.
public sealed partial class Client
{
    /// <summary>A request goes out in one frame, and its answer is handled in the next; some answers ask on.</summary>
    const int FramesToSettle = 5;

    /// <summary>The two seconds of opening banners after which a duel has begun.</summary>
    const int OpeningFrames = 2 * Clock.FramesPerSecond;

    /// <summary>
    /// Clicks the first control in reach that shows this text or has this name, which for the kit's buttons is their handler's
    /// ("OnClose") or their place ("Tab1"). It waits for the control, and scrolls to it.
    /// </summary>
    /// <param name="beside">Picks, among several, the one nearest in the tree to a label with this text.</param>
    public void Click(string target, string? beside = null) => Click(Reach(target, beside));

    /// <summary>Clicks where an object is drawn.</summary>
    public void Click(SceneObject target) => ClickAt(CenterOf(target));

    public void ClickAt(Vector2 place)
    {
        PointerDown(place);
        PointerUp(place);
        Frames(FramesToSettle);
    }

    /// <summary>Whether <see cref="Click(string, string?)"/> would find its control right now.</summary>
    public bool CanClick(string target) => Candidates(target, null).Any(InReach);

    /// <summary>The controls that a click on their middle would reach.</summary>
    public List<Control> ControlsInReach => World.Graph.All<Control>().FindAll(InReach);

    public void PointerDown(Vector2 place, int pointer = InputQueue.Mouse) =>
        Post(input => input.PointerDown(Pixel(place), pointer));

    public void PointerMove(Vector2 place, int pointer = InputQueue.Mouse) =>
        Post(input => input.PointerMove(Pixel(place), pointer));

    public void PointerUp(Vector2 place, int pointer = InputQueue.Mouse) => Post(input => input.PointerUp(Pixel(place), pointer));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        for (int frame = 1; frame <= frames; frame++)
            PointerMove(Vector2.Lerp(from, to, (float)frame / frames));
        PointerUp(to);
    }

    /// <summary>Turns the wheel over a place; positive notches move on down the list.</summary>
    public void Scroll(float notches, Vector2 place = default)
    {
        PointerMove(place);
        Post(input => input.Wheel(new Vector2(0, -notches)));
        Wait(0.5f);
    }

    public void Hold(Key key) => Post(input => input.KeyDown(key));

    public void Release(Key key) => Post(input => input.KeyUp(key));

    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        Frames(FramesToSettle);
    }

    /// <summary>Clicks into an input field in reach, by default the first, and types over what it holds.</summary>
    public void Type(string text, int field = 0)
    {
        InputField? target = null;
        WaitUntil(() => (target = World.Graph.All<InputField>().Where(InReach).ElementAtOrDefault(field)) is not null,
            what: "an input field");
        Click(target!.Object);
        Hold(Key.Control);
        Press(Key.A);
        Release(Key.Control);
        Press(Key.Backspace);
        Post(input => input.Type(text));
    }

    /// <summary>What an input method sends while it puts a syllable together: the syllable so far, or nothing at its end.</summary>
    public void Compose(string syllable) => Post(input => input.Compose(syllable));

    /// <summary>What an input method sends when it hands over finished text.</summary>
    public void Commit(string text) => Post(input => input.Type(text));

    public static Vector2 CenterOf(SceneObject target) =>
        target is Element element ? element.ToWorld(element.Rect.Center) : target.Position;

    Vector2 Pixel(Vector2 place) => World.Canvas.ToScreen(place);

    void Post(Action<InputQueue> post)
    {
        post(World.Input);
        Frames();
    }

    SceneObject Reach(string target, string? beside)
    {
        // What a script has just opened is laid out at the end of the frame.
        Frames();
        Control? found = null;
        WaitUntil(
            () =>
                (found = Candidates(target, beside).FirstOrDefault(control => InReach(control) || ScrollTo(control))) is not null,
            what: $"a control \"{target}\" in reach");
        return found!.Object;
    }

    IEnumerable<Control> Candidates(string target, string? beside)
    {
        var controls = World.Graph.All<Control>()
            .Where(control => control.IsRunning && (control.Object.Name == target || Shows(control.Object, target, control)))
            .OrderByDescending(control => control.Object.GetInParents<CanvasLayer>()?.Order)
            .ThenBy(control => control.Object.GetInParents<CellView>() is { } cell ? OutermostCell(cell).CellIndex : 0);
        if (beside is null)
            return controls;
        var distances = controls.Select(control => (control, Distance: DistanceTo(control.Object, beside))).ToList();
        int nearest = distances.Select(each => each.Distance).Append(int.MaxValue - 1).Min();
        return distances.Where(each => each.Distance == nearest).Select(each => each.control);

        static CellView OutermostCell(CellView cell) =>
            cell.Object.Parent?.GetInParents<CellView>() is { } row ? OutermostCell(row) : cell;
    }

    static bool Shows(SceneObject place, string text, Control? owner = null) => place.GetAll<Label>().Exists(label =>
        label.IsRunning
        && (owner is null ? label.Text.Contains(text) : label.Text == text && label.Object.GetInParents<Control>() == owner));

    // A row is never beside another row's label.
    static int DistanceTo(SceneObject place, string text)
    {
        int distance = 0;
        for (var above = place; above is not null && above.Parent?.Get<RecyclingList>() is null; above = above.Parent, distance++)
            if (Shows(above, text))
                return distance;
        return int.MaxValue;
    }

    bool InReach(Control control) => control.IsRunning && World.Canvas.ControlAt(CenterOf(control.Object)) == control;

    bool ScrollTo(Control control)
    {
        if (control.Object.Parent?.GetInParents<ScrollView>() is not { } view
            || World.Canvas.ControlAt(CenterOf(view.Object))?.Object.GetInParents<ScrollView>() != view)
            return false;
        var away = view.Object.ToLocal(CenterOf(control.Object)) - view.Element.Rect.Center;
        view.JumpTo(view.Position + (view.Axis == Axis.Vertical ? -away.Y : away.X));
        return InReach(control);
    }
}
