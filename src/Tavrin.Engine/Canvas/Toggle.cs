namespace Tavrin.Engine.Canvas;

/// <summary>A control that a click switches on or off, showing its mark while it is on.</summary>
public sealed class Toggle(SceneObject mark) : Control
{
    public event Action<bool>? Changed;

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => mark.IsActiveSelf;
        set => mark.SetActive(value);
    }

    protected internal override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
