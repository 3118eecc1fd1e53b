/*
 * Chooses and makes one random input per call of Act, and returns a short description of it. Act
 * first deals with the question about quitting and with boredom, then rolls once for the kind of
 * input, weighted by whether a text field has the focus or a battle is on. Counts of visits and
 * clicks steer it to what it has tried least. Keys may stay down from one call to the next, and
 * LetGo releases them. Places are in canvas units around the centre, and Pixel converts them where
 * the input queue is used directly.
 */
namespace Tavrin.Workshop.Monkey;

/// <summary>
/// Makes one random input at a time. It is curious: it prefers the controls that it has tried least, and tires of a popup.
/// </summary>
sealed class Paws(Client game, Random random)
{
    const int QuitQuestionText = 276;
    const int AttentionSpan = 80;
    /// <summary>
    /// A pointer number other than the mouse's, so that two presses can overlap.
    /// </summary>
    const int Finger = InputQueue.Mouse + 1;

    /// <summary>
    /// Escape is left to Back, which releases it at once, so UseKey never holds it down.
    /// </summary>
    static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.Escape)];

    static readonly string[] OddTexts =
    [
        "", " ", "0", "65536", "-1", "{0}{1", "%s\\n", "<b>x</b>", "'; --", "바람화살", "ㅎ", "é\u0301ß", "🏹🏹",
        "\ud83c", "a\nb\t", "\u202eabc", "\0", new('W', 300), new('뷁', 200),
    ];

    readonly Dictionary<string, int> tries = [];
    readonly HashSet<Key> held = [];

    InputQueue Input => game.World.Input;

    /// <returns>What it did, for the report of a failure.</returns>
    public string Act()
    {
        // Quitting works, and would be the end of the run.
        if (game.TopPopup == PopupType.OkCancel && game.Sees(game.Text(QuitQuestionText)))
            return Back();

        // Each call counts as one visit to the current place. From the 81st visit to a popup on,
        // one call in four tries to leave it; the count is never reset.
        bool isBored = Try(Place.Current) > AttentionSpan && game.TopPopup is not (PopupType.None or PopupType.Loading);
        if (isBored && random.Next(4) == 0)
            return Back();

        bool isTyping = game.World.Canvas.Focus is not null;
        bool isFighting = game.TopPopup == PopupType.None && Global.sceneManager.IsGameScene();
        // The first arm that fits wins, so the order matters. In a battle without typing, 0 to 34
        // drags, 35 to 64 uses a key and 65 to 71 clicks a control, while 72 and up fall through
        // to the common arms: 73 clicks anywhere.
        return random.Next(100) switch
        {
            < 40 when isTyping => Write(),
            < 35 when isFighting => Drag(),
            < 65 when isFighting => UseKey(),
            < 72 when isFighting => Click(AnyControl(), times: 1),
            < 55 => Click(AnyControl(), times: 1),
            < 62 => Click(AnyControl(), times: 2),
            < 67 => ClickTwoAtOnce(),
            < 75 => Click((Anywhere(), "anywhere"), times: 1),
            < 82 => Drag(),
            < 88 => Scroll(),
            < 94 => UseKey(),
            < 96 => Write(),
            _ => Back(),
        };
    }

    public void LetGo()
    {
        foreach (var key in held)
            Input.KeyUp(key);
        held.Clear();
    }

    // At a low frame rate, or with several fingers, more than one click falls into one frame.
    string Click((Vector2 Place, string Name) target, int times)
    {
        for (int i = 0; i < times; i++)
        {
            Input.PointerDown(Pixel(target.Place));
            game.Frames(random.Next(2));
            Input.PointerUp(Pixel(target.Place));
            game.Frames(random.Next(2));
        }
        return $"click {target.Name}{(times > 1 ? " twice" : "")}";
    }

    string ClickTwoAtOnce()
    {
        // Both are chosen before the first press, which might change what is in reach. They can be
        // the same control.
        var (one, other) = (AnyControl(), AnyControl());
        Input.PointerDown(Pixel(one.Place));
        game.PointerDown(other.Place, Finger);
        Input.PointerUp(Pixel(one.Place));
        Input.PointerUp(Pixel(other.Place), Finger);
        return $"click {one.Name} and {other.Name}";
    }

    string Drag()
    {
        var from = Anywhere();
        // The way is at most a quarter of the canvas in each direction, so a drag may end beyond
        // the edge.
        game.Drag(from, from + Anywhere() / 2, frames: random.Next(1, 20));
        return "drag";
    }

    string Scroll()
    {
        Input.PointerMove(Pixel(Anywhere()));
        Input.Wheel(new(random.Next(-1, 2), random.Next(-30, 10)));
        return "scroll";
    }

    string UseKey()
    {
        // With three keys down the lowest is released, so there are never more. Otherwise any key
        // is drawn, and one that is already down is released instead.
        var key = held.Count > 2 ? held.Min() : Any(Keys);
        if (held.Remove(key))
        {
            Input.KeyUp(key);
            return $"release {key}";
        }

        held.Add(key);
        Input.KeyDown(key);
        return $"hold {key}";
    }

    string Back()
    {
        Input.KeyDown(Key.Escape);
        Input.KeyUp(Key.Escape);
        return "escape";
    }

    string Write()
    {
        string text = random.Next(2) == 0 ? Any(Town.Words) : Any(OddTexts);
        if (random.Next(2) == 0)
            Strike(Key.Control, Key.A);

        switch (random.Next(6))
        {
            case 0:
                Input.Compose(text);
                break;
            case 1:
                game.Host.Clipboard = text;
                Strike(Key.Control, Key.V);
                break;
            default:
                Input.Type(text);
                break;
        }

        if (random.Next(2) == 0)
            Strike(Key.Enter);
        return $"write \"{text[..Math.Min(text.Length, 12)]}\"";
    }

    void Strike(params Key[] chord)
    {
        Array.ForEach(chord, Input.KeyDown);
        Array.ForEach(chord, Input.KeyUp);
        // The chord has released these keys even if UseKey was holding them. Left in the set, they
        // would be released a second time.
        held.ExceptWith(chord);
    }

    (Vector2 Place, string Name) AnyControl()
    {
        string place = Place.Current;
        // The lowest product wins. An untried control draws from 0 to 1 and one tried 9 times from
        // 0 to 10, so the new one wins about 95 times in 100, yet the old one keeps a chance. The
        // place is part of the key, so equal names on different screens are counted apart.
        var choice = game.ControlsInReach.Select(control => control.Object)
            .MinBy(control => (tries.GetValueOrDefault(place + control.Name) + 1) * random.NextDouble());
        if (choice is null)
            return (Anywhere(), "anywhere");
        Try(place + choice.Name);
        return (Client.CenterOf(choice), choice.Name);
    }

    /// <summary>
    /// Returns the count with this try included. Visits to places and clicks on controls share the
    /// dictionary.
    /// </summary>
    int Try(string what) => tries[what] = tries.GetValueOrDefault(what) + 1;

    /// <summary>
    /// The origin is the centre of the canvas, so each coordinate lies within half its size on
    /// either side.
    /// </summary>
    Vector2 Anywhere() => (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * game.World.Canvas.Size;

    Vector2 Pixel(Vector2 place) => game.World.Canvas.ToScreen(place);

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
