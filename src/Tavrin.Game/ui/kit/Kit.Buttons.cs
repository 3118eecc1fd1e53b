namespace Tavrin.Game;

// Everything that is clicked. All of it plays the click sound before its handler runs, and is named after that handler.
public static partial class Kit
{
    public const float PricedHeight = 128;

    const float ButtonWidth = 320;
    const float ButtonHeight = 104;

    public static Element Button(
        Caption caption, Action onClick, Tone tone = Tone.Primary, string? icon = null, TextStyle? lettering = null) =>
        Button(onClick, tone, Labelled(icon, caption, lettering ?? Lettering.Heading));

    /// <summary>A button with anything on its face. It turns grey while it is not interactable.</summary>
    public static Element Button(Action onClick, Tone tone, params IEnumerable<Element?> face)
    {
        var button = Clickable(onClick).Sized(ButtonWidth, ButtonHeight).With(new Image(Piece("button", tone)), out Image image);
        button.With(OnFace(face).As(out Element content)).As(out Button script);
        (script.Face, script.Content) = (image, content);
        var pressed = Sprite.Load(Piece("button", tone) + "_pressed");
        script.Faces = (image.Sprite, pressed, Sprite.Load(Piece("button", Tone.Disabled)));
        return button;
    }

    /// <summary>A button with a price under its caption.</summary>
    public static Element PricedButton(Caption caption, Action onClick, Currency currency, out Label price) =>
        Button(onClick, Tone.Confirm, Priced(caption, currency, out price)).Tall(PricedHeight);

    /// <summary>The buttons at the foot of a dialog.</summary>
    public static Element Buttons(params IEnumerable<Element?> buttons) => Row(Margin, buttons).Tall(ButtonHeight);

    public static Element IconButton(string icon, Action onClick, Tone tone = Tone.Primary) =>
        Button(onClick, tone, Picture(icon).Inset(-8, 3)).Sized(100, 84);

    public static Element RoundButton(string icon, Action onClick, Hue hue = Hue.Wood, float size = 104) =>
        Clickable(onClick, Disc(hue), Icon(icon, size * 0.58f).Named("Icon")).Sized(size);

    /// <summary>A menu tile with its name under it and a hidden "Alarm" dot.</summary>
    public static Element Tile(string icon, Caption caption, Action onClick) =>
        Clickable(onClick,
            Frame("tile", Icon(icon, 96).At(0, 8)).Tall(134).Pin(Anchors.Top),
            Alarm(),
            Text(caption, Lettering.Body).Inset(-14, 0).Pin(Anchors.Bottom)).Sized(134, 160);

    /// <summary>Makes a button of anything.</summary>
    public static Element Clickable(Action? onClick, params IEnumerable<Element?> children) =>
        Group(children).Named(onClick?.Method.Name ?? "").With(new Button(AudioSystem.PlayClick + onClick));

    /// <summary>A clickable area that does not move under the pointer, such as a whole list row.</summary>
    public static Element Area(Action? onClick, params IEnumerable<Element?> children) =>
        Clickable(onClick, children).Set(area => area.Get<Button>()!.Bounces = false);

    /// <summary>A two-state button with any two looks, such as two faces.</summary>
    public static Element Toggle(out UIToggleButton toggle, Element on, Element off) =>
        Group(on.Named("On"), off.Named("Off").Hidden()).Sized(ButtonWidth, ButtonHeight)
            .With(new Button()).With(new(), out toggle);

    /// <summary>Makes a toggle call a handler, after which it is named, and leave its state to its owner.</summary>
    public static Element Calling(this Element toggle, Action onClick)
    {
        var script = toggle.Get<UIToggleButton>()!;
        script.InitToggleButton(isOn: true, onClick.Invoke);
        script.SetAutoChange(false);
        return toggle.Named(onClick.Method.Name);
    }

    /// <summary>The look of a button, for one side of a toggle.</summary>
    public static Element Face(Tone tone, Element content) => Picture(Piece("button", tone)).With(OnFace(content));

    public static Element Face(Tone tone, Caption caption, string? icon = null, TextStyle? lettering = null) =>
        Face(tone, Labelled(icon, caption, lettering ?? Lettering.Heading));

    /// <summary>A face with room for its toggle's price.</summary>
    public static Element PricedFace(Tone tone, Caption caption) => Face(tone, Priced(caption, Currency.Gold, out _));

    public static Element Switch(out UIToggleButton toggle) =>
        Toggle(out toggle,
            Frame("switch_on", Icon(Piece("switch_knob"), 68).At(34, 0)),
            Frame("switch_off", Icon(Piece("switch_knob"), 68).At(-34, 0))).Sized(130, 62).Named(nameof(Switch));

    /// <summary>Tabs that share the width of their place, to stand on a panel or a <see cref="Shelf"/>.</summary>
    public static Element Tabs(out TabButtons tabs, params (Caption Caption, string? Icon)[] entries)
    {
        Element[] buttons =
        [
            .. entries.Select((entry, index) => Area(null,
                Look("tab_off", entry, Lettering.Label.Plain(Palette.ParchmentShade), 20).Named("Off"),
                Look("tab_on", entry, Lettering.Label.Ink, 10).Named("On").Hidden(),
                Alarm().At(-4, -8)).Named($"Tab{index}")),
        ];
        return Row(6, buttons).Tall(82).With(new([.. buttons.Select(button => button.Get<Button>()!)]), out tabs);

        static Element Look(string piece, (Caption Caption, string? Icon) entry, TextStyle style, float top) =>
            Frame(piece, Labelled(Medallion(entry.Icon), Text(entry.Caption, style)).Inset(18, top, 18, 4));

        static Element? Medallion(string? icon) => icon is null ? null : Frame("medallion", Icon(icon, 46)).Sized(54);
    }

    public static Element Shelf() => Frame("shelf").Tall(40);

    public static Element Input(out InputField field, Caption placeholder, Action? onSubmit = null, int limit = 100)
    {
        var hint = Text(placeholder, Lettering.Label.Plain(Palette.Wood.Faded(0.7f))).Aligned(Anchors.Left);
        field = new InputField(Lettering.Label.Player.Ink) { Placeholder = hint, Limit = limit };
        field.Submitted += _ => onSubmit?.Invoke();
        return Frame("field", Group(hint).Inset(22, 4, 22, 0).With(field)).Tall(80);
    }

    /// <summary>A field and the button that sends what is in it.</summary>
    public static Element Query(Element input, Caption caption, Action onClick, float buttonWidth, string? icon = null) =>
        Row(12, input, Button(caption, onClick, Tone.Secondary, icon, Lettering.Label).Sized(buttonWidth, 88)).Tall(88);

    static Element OnFace(params IEnumerable<Element?> content) => Group(content).Inset(18, 6, 18, 19);

    static Element Priced(Caption caption, Currency currency, out Label price) =>
        Column(0, Text(caption, Lettering.Label), Amount(currency.Icon, out price, Lettering.Label));
}
