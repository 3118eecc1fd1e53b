namespace Tavrin.Engine.Canvas;

/// <summary>A control that is clicked. It swells under the mouse, sinks while it is pressed and rebounds.</summary>
public sealed class Button : Control
{
    const float HoverZoom = 1.03f;
    const float ReboundZoom = 0.05f;
    const float SinkSeconds = 0.06f;
    const float ReboundSeconds = 0.14f;

    float sunk;
    float rebound;
    float swell;

    public Button(Action? clicked = null) => Clicked = clicked;

    public event Action? Clicked;

    /// <summary>The image that shows <see cref="Faces"/>, if it has one.</summary>
    public Image? Face { get; set; }

    public (Sprite? Normal, Sprite? Pressed, Sprite? Disabled) Faces { get; set; }

    public override IEnumerable<Sprite> Shows => new[] { Faces.Normal, Faces.Pressed, Faces.Disabled }.OfType<Sprite>();

    /// <summary>What sits on the face and goes down with it.</summary>
    public Element? Content { get; set; }

    /// <summary>How far the content goes down. A button without content shrinks instead.</summary>
    public float Depth { get; set; } = 8;

    /// <summary>Whether it moves at all; a row or a wide area does not.</summary>
    public bool Bounces { get; set; } = true;

    protected internal override void OnClick()
    {
        rebound = 1;
        Clicked?.Invoke();
    }

    protected internal override void OnLateUpdate()
    {
        bool pressed = IsPressed && Interactable;
        Face?.Sprite = (!Interactable ? Faces.Disabled : pressed ? Faces.Pressed : null) ?? Faces.Normal;
        if (!Bounces)
            return;

        sunk = Maths.MoveTowards(sunk, pressed ? 1 : 0, Time.RealDelta / SinkSeconds);
        swell = Maths.MoveTowards(swell, IsHovered && Interactable && !pressed ? 1 : 0, Time.RealDelta / SinkSeconds);
        rebound = Maths.MoveTowards(rebound, 0, Time.RealDelta / ReboundSeconds);
        Content?.Offset = new Vector2(0, -Depth * sunk);
        this.Element.Zoom = float.Lerp(1, HoverZoom, swell) + ReboundZoom * (float.SinPi(rebound) - (Content is null ? sunk : 0));
    }
}
